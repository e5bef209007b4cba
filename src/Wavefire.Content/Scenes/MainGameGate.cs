using System.Collections;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes;

/// <summary>Switches the main game's levels on once the progress is read, only when the tutorial is finished.</summary>
/// <remarks>
/// Both level sets live in the one scene; without this, a fresh profile would meet the first main
/// wave in the middle of its first lesson. The choice is made once per scene load, like the mode.
/// </remarks>
public sealed class MainGameGate : Behaviour
{
    /// <summary>How many tutorial levels a profile must have finished for the main game.</summary>
    public const int TutorialLevels = 3;

    /// <summary>The main game's level manager node, built inactive.</summary>
    public Node? MainLevels;

    /// <inheritdoc/>
    protected override void OnFirstTick() => StartRoutine(Decide());

    private IEnumerator Decide()
    {
        yield return Wait.Until(() => DataManager.Instance != null);

        // One frame more, so the save manager has read the progress file.
        yield return null;
        MainLevels?.SetActive(DataManager.Instance!.TutorialLevel >= TutorialLevels);
    }
}
