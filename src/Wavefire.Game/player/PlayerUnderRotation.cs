namespace Wavefire.Game;

/// <summary>Turns the legs toward the walking direction.</summary>
public class PlayerUnderRotation : Behaviour
{
    /// <summary>The walking direction.</summary>
    public Vector3 Tip;
}
