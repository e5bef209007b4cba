namespace Wavefire.Game;

/// <summary>Chooses tutorial or main game, runs the daily-reward timer, pauses, resumes and replays.</summary>
public class GameManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static GameManager? instance;

    /// <summary>The time since the daily reward was last taken, as last measured.</summary>
    public TimeSpan timepassed;

    /// <summary>The live instance, or null.</summary>
    public static GameManager? Instance => SingletonRule.Live(instance);

    /// <summary>Stops play.</summary>
    public void PauseGame()
    {
    }

    /// <summary>Resumes play.</summary>
    public void ResumeGame()
    {
    }

    /// <summary>Plays the level again by loading the current scene anew.</summary>
    public void Replay()
    {
    }
}
