namespace Wavefire.Game;

/// <summary>A lesson on a tutorial wave: the wave holds its level until the lesson is done.</summary>
public class TutorialLevel : MyBehaviour
{
    /// <summary>True once the lesson has finished.</summary>
    public bool IsDone;

    /// <summary>The character's damage receiver, or null.</summary>
    protected static PlayerReciver? Reciver => PlayerController.Instance?.playerReciver;

    /// <summary>True when <paramref name="node"/> and all its ancestors are active.</summary>
    protected static bool ActiveInScene(Node? node) => node is { ActiveInHierarchy: true };
}
