using System.Collections;
using Wavefire.Platform.Sdk;

namespace Wavefire.Game;

/// <summary>Shows a full-screen app-open ad five seconds after start and whenever the app returns to the foreground.</summary>
/// <remarks>
/// The ad's events may come from the SDK's own thread: the handlers only log, change
/// <see cref="appOpenAd"/> and <see cref="isShowingAd"/> and ask for the next ad.
/// </remarks>
public class AppOpenAdManager : Behaviour
{
    /// <summary>The shortcut the host presses when the keyboard key L goes down.</summary>
    public const string KeyL = "L";

    private const float StartDelaySeconds = 5f;

    /// <summary>The instance, set on creation; nothing else reads it.</summary>
    public static AppOpenAdManager? ins;

    /// <summary>The app-open ad unit; empty means the one in the SDK settings.</summary>
    public string appOpenAdUnitID = "";

    /// <summary>The loaded ad, or null.</summary>
    public AppOpenAd? appOpenAd;

    /// <summary>True from the ad's presented event until it is dismissed.</summary>
    public bool isShowingAd;

    /// <summary>Asks for an app-open ad; a failure is only logged and not retried.</summary>
    public void LoadAd()
    {
        World.Sdk.AppOpen.Load(appOpenAdUnitID, (ad, error) =>
        {
            if (error != null)
            {
                World.Log.Info($"Failed to load the ad. (reason: {error.Description})");
                return;
            }

            appOpenAd = ad;
        });
    }

    /// <summary>Shows the loaded ad unless there is none or one is already on screen.</summary>
    /// <remarks>Two calls before the presented event subscribe the handlers twice, so each event then runs them twice.</remarks>
    public void ShowAppOpenAds() => ShowAppOpenAds(AppOpenAd.StartPlacement);

    /// <summary>Reacts to the app going to the background or coming back.</summary>
    public void OnAppStateChanged(AppState state)
    {
        World.Log.Info("App State is " + state);
        if (state == AppState.Foreground)
        {
            ShowAppOpenAds(AppOpenAd.ReturnPlacement);
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate() => ins = this;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (World.Ui.ShortcutPressed(KeyL))
        {
            ShowAppOpenAds();
        }
    }

    /// <summary>The show, for a placement that says whether the player is coming back or just starting.</summary>
    private void ShowAppOpenAds(string placement)
    {
        if (appOpenAd == null || isShowingAd)
        {
            return;
        }

        appOpenAd.Dismissed += HandleDismissed;
        appOpenAd.FailedToPresent += HandleFailedToPresent;
        appOpenAd.Presented += HandlePresented;
        appOpenAd.ImpressionRecorded += HandleImpressionRecorded;
        appOpenAd.Paid += HandlePaid;
        appOpenAd.Show(placement);
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        AppOpenAdService sdk = World.Sdk.AppOpen;
        if (string.IsNullOrEmpty(appOpenAdUnitID))
        {
            appOpenAdUnitID = World.Sdk.Settings.AppOpenAdUnitId;
        }

        sdk.Initialize(null);
        LoadAd();
        sdk.AppStateChanged += OnAppStateChanged;
        StartRoutine(WaitAds());
    }

    private IEnumerator WaitAds()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        ShowAppOpenAds();
    }

    private void HandleDismissed()
    {
        World.Log.Info("Closed app open ad");
        appOpenAd = null;
        isShowingAd = false;
        LoadAd();
    }

    private void HandleFailedToPresent(AdError error)
    {
        World.Log.Info($"Failed to present the ad (reason: {error.Description})");
        appOpenAd = null;
        LoadAd();
    }

    private void HandlePresented()
    {
        World.Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    private void HandleImpressionRecorded() => World.Log.Info("Recorded ad impression");

    private void HandlePaid(AdValue value) => World.Log.Info($"Received paid event. (currency: {value.CurrencyCode}, value: {value.Value}");
}
