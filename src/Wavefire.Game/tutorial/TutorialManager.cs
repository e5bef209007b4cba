namespace Wavefire.Game;

/// <summary>The game manager of the tutorial: pauses, resumes and replays, but neither counts the daily reward nor picks the mode.</summary>
public class TutorialManager : GameManager
{
    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
    }
}
