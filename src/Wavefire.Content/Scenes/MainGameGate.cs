using System.Collections;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes;

/// <summary>Switches the main game's levels on when the player presses play, and only in the main game.</summary>
/// <remarks>
/// Both level sets live in the one scene; without this, a fresh profile would meet the first main
/// wave in the middle of its first lesson. The mode is read once per scene load, like the game
/// manager's: play also closes the menu at the end of the tutorial's lessons, and there it must only
/// go on with the tutorial, even after the last lesson has moved the counter on.
/// </remarks>
public sealed class MainGameGate : Behaviour
{
    /// <summary>How many tutorial levels a profile must have finished for the main game.</summary>
    public const int TutorialLevels = 3;

    /// <summary>The main game's level manager node, built inactive.</summary>
    public Node? MainLevels;

    [NonSerialized]
    private bool _mainGame;

    /// <summary>True once the progress read at this scene's start is past the tutorial.</summary>
    public bool MainGame => _mainGame;

    /// <summary>The play button's press: in the main game, the current level starts.</summary>
    public void Play()
    {
        if (_mainGame)
        {
            MainLevels?.SetActive(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstTick() => StartRoutine(Decide());

    private IEnumerator Decide()
    {
        yield return Wait.Until(() => DataManager.Instance != null);

        // One frame more, so the save manager has read the progress file.
        yield return null;
        _mainGame = DataManager.Instance!.TutorialLevel >= TutorialLevels;
    }
}
