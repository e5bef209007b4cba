using System.Collections;
using System.Globalization;

namespace Wavefire.Game;

/// <summary>Chooses tutorial or main game, runs the daily-reward timer, pauses, resumes and replays.</summary>
public class GameManager : MyBehaviour
{
    /// <summary>Tutorial levels after which the main game opens.</summary>
    public const int TutorialLevelsToMainGame = 2;

    /// <summary>The instance field.</summary>
    protected static GameManager? instance;

    /// <summary>The time since the daily reward was last taken, as last measured.</summary>
    public TimeSpan timepassed;

    private static readonly TimeSpan DailyRewardPeriod = TimeSpan.FromHours(24);

    /// <summary>The live instance, or null.</summary>
    public static GameManager? Instance => SingletonRule.Live(instance);

    /// <summary>Stops play: no physics steps and no waits in seconds until resumed.</summary>
    public void PauseGame()
    {
        Time.TimeScale = 0;
        Log.Info("Pause");
    }

    /// <summary>Resumes play.</summary>
    public void ResumeGame()
    {
        Time.TimeScale = 1;
        Log.Info("Resume");
    }

    /// <summary>Plays the level again by loading the current scene anew.</summary>
    public void Replay()
    {
        ScenesManager.Reload(World);

        if (MapManager.Instance is { } maps)
        {
            StartRoutine(maps.DelayLoadMap());
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(TimeCounting());
        StartRoutine(GameModeDelay());
    }

    /// <summary>In the main game: every tutorial-held button shows, the tutorial panel hides, the main menu and coins show.</summary>
    protected virtual void GameMode()
    {
        DataManager store = DataManager.Instance!;
        if (store.TutorialLevel > TutorialLevelsToMainGame)
        {
            store.GamePlayMode = true;
        }

        if (!store.GamePlayMode)
        {
            return;
        }

        TutorialUI.Instance?.ActiveAll();
        PanelCtrl? panels = PanelCtrl.Instance;
        panels?.HirePanel("TutorialPanel");
        panels?.ShowPanel("MainMenuPannel");
        panels?.ShowPanel("CoinPanel");
    }

    private IEnumerator GameModeDelay()
    {
        yield return Wait.Until(() => DataManager.Instance != null);
        StartRoutine(SetGameMode());
        GameMode();
    }

    /// <remarks>Switches the mode when the last tutorial level completes during play; the panels stay as they are.</remarks>
    private IEnumerator SetGameMode()
    {
        yield return Wait.Until(() => DataManager.Instance is not { } store || store.TutorialLevel > TutorialLevelsToMainGame);
        if (DataManager.Instance is { } store)
        {
            store.GamePlayMode = true;
        }
    }

    /// <remarks>
    /// Runs once per scene: the panel opens at most once. The reward stays offered, by the daily button,
    /// until it is claimed; only the claim stamps the time, so closing the panel loses nothing.
    /// </remarks>
    private IEnumerator TimeCounting()
    {
        yield return Wait.Until(DailyRewardDue);
        if (DataManager.Instance is { } store)
        {
            store.CanshowDailyReward = true;
        }

        ButtonManager.Instance?.DailyRewardButton?.SetActive(true);
        yield return Wait.Seconds(1f);
        PanelCtrl.Instance?.ShowPanel("DailyRewardpannel");
    }

    /// <summary>The daily test, run each frame while the home panel shows in the main game; it also shows or hides the daily button.</summary>
    private bool DailyRewardDue()
    {
        if (DataManager.Instance is not { GamePlayMode: true } store || !PanelCtrl.HomeUp)
        {
            return false;
        }

        ButtonManager.Instance?.DailyRewardButton?.SetActive(store.CanshowDailyReward);
        if (!DateTime.TryParseExact(store.LastTime, DataManager.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime last))
        {
            return false;
        }

        timepassed = World.Clock.Now - last;
        return timepassed >= DailyRewardPeriod;
    }
}
