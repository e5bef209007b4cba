using Wavefire.Platform.Sdk;

namespace Wavefire.Game;

/// <summary>The ad mediation manager: banner, interstitials, rewarded videos and impression reports.</summary>
/// <remarks>
/// It survives scene loads and never touches the time scale: an ad shows over the game, running or paused.
/// There is no duplicate check: a later manager simply takes over <see cref="ins"/>.
/// </remarks>
public partial class ManagerAds : Behaviour
{
    /// <summary>The instance field.</summary>
    protected static ManagerAds? instance;

    /// <summary>The app key in normal mode; empty means the one in the SDK settings.</summary>
    public string appKeyAndroid = "";

    /// <summary>Use the SDK settings' test key instead of <see cref="appKeyAndroid"/>.</summary>
    public bool enableTestMode;

    /// <summary>The key actually given to the ad SDK, chosen at start.</summary>
    public string appKey = "";

    /// <summary>Where the banner sits.</summary>
    public BannerPosition bannerPosition = BannerPosition.Bottom;

    /// <summary>Whether the current rewarded video has already paid its reward.</summary>
    public bool receivedRewardComplete;

    /// <summary>The caller waiting for the current rewarded video, or null.</summary>
    public Action<bool>? OnCompleteRewardMethod;

    /// <summary>The caller waiting for the current interstitial to close, or null.</summary>
    public Action<bool>? OnInterstitialClosed;

    /// <summary>The live instance, or null.</summary>
    public static ManagerAds? ins => SingletonRule.Live(instance);

    private AdService Ads => World.Sdk.Ads;

    /// <summary>Shows an interstitial if one is ready; <paramref name="callback"/> may be null.</summary>
    /// <remarks>With nothing ready the callback is dropped uncalled; there is no pacing between shows.</remarks>
    public void ShowInterstitial(Action<bool>? callback)
    {
        if (!Ads.IsInterstitialReady)
        {
            LoadInterstitial();
            return;
        }

        Ads.ShowInterstitial();
        OnInterstitialClosed = callback;
        World.Sdk.Analytics.LogEvent("INTER_ADS");
    }

    /// <summary>Shows a rewarded video if one is available; the callback learns whether the reward was earned.</summary>
    /// <remarks>With nothing available the callback stays stored, uncalled, until the next request replaces it.</remarks>
    public void ShowRewarded(Action<bool>? callback)
    {
        OnCompleteRewardMethod = callback;
        receivedRewardComplete = false;
        if (!Ads.IsRewardedAvailable)
        {
            LoadRewardedAd();
            return;
        }

        Ads.ShowRewarded();
        World.Sdk.Analytics.LogEvent("REWARD_ADS");
    }

    /// <summary>Loads and shows the banner.</summary>
    public void ShowBanner() => Ads.LoadBanner(bannerPosition);

    /// <summary>Removes the banner.</summary>
    public void HideBanner() => Ads.DestroyBanner();

    /// <summary>Asks the ad SDK for the next interstitial.</summary>
    public void LoadInterstitial() => Ads.LoadInterstitial();

    /// <summary>Asks the ad SDK for the next rewarded video.</summary>
    public void LoadRewardedAd() => Ads.LoadRewarded();

    /// <summary>Hands a closed interstitial back to its caller, once.</summary>
    public void CompleteInterstitial()
    {
        Action<bool>? callback = OnInterstitialClosed;
        OnInterstitialClosed = null;
        callback?.Invoke(true);
    }

    /// <summary>Tells the waiting caller whether the reward was earned, once.</summary>
    public void CompleteRewardedVideo(bool canAction)
    {
        Action<bool>? callback = OnCompleteRewardMethod;
        OnCompleteRewardMethod = null;
        callback?.Invoke(canAction);
    }

    /// <inheritdoc/>
    protected override void OnCreate() => instance = this;

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        World.KeepAcrossLoads(Node);
        SdkSettings settings = World.Sdk.Settings;
        if (string.IsNullOrEmpty(appKeyAndroid))
        {
            appKeyAndroid = settings.AppKey;
        }

        appKey = enableTestMode ? settings.TestAppKey : appKeyAndroid;

        World.Log.Info("ManagerAds: validating the ad integration" + (enableTestMode ? " (test mode)" : ""));
        Ads.ValidateIntegration();
        World.Log.Info("Engine version: " + typeof(World).Assembly.GetName().Version);
        World.Log.Info("ManagerAds: initialising the ad SDK with app key " + SdkSettings.Mask(appKey));
        Ads.Init(appKey);

        Subscribe();
        LoadInterstitial();
        LoadRewardedAd();
        ShowBanner();
    }

    /// <summary>The app was paused (sent to the background) or resumed.</summary>
    private void OnApplicationPause(bool isPaused)
    {
        World.Log.Info("ManagerAds: application paused = " + isPaused);
        Ads.OnApplicationPause(isPaused);
    }
}
