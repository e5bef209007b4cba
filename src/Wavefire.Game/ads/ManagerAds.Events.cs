/*
 * Connects the ad SDK's events to the manager and keeps its ads coming. OnFirstTick calls
 * Subscribe before it requests the first ads, so the results of those loads reach these handlers.
 * ShowRewarded stores the caller and clears receivedRewardComplete; the rewarded and closed
 * handlers then settle that request between them. An interstitial's caller waits in
 * OnInterstitialClosed until the close event.
 */
using Wavefire.Platform.Sdk;

namespace Wavefire.Game;

/// <remarks>Every handler writes one log line; only a few do more (the flows of the rewarded video, interstitial and banner).</remarks>
public partial class ManagerAds
{
    /// <summary>
    /// Call it once per instance: += does not check for duplicates, so a second call would run each
    /// handler twice and, for example, request two interstitials after one close.
    /// </summary>
    private void Subscribe()
    {
        AdService ads = Ads;
        ads.InitializationCompleted += SdkInitializationCompletedEvent;

        ads.Rewarded += RewardedVideoAdRewardedEvent;
        ads.RewardedClosed += RewardedVideoAdClosedEvent;
        ads.RewardedShowFailed += RewardedVideoAdShowFailedEvent;
        ads.RewardedOpened += RewardedVideoAdOpenedEvent;
        ads.RewardedStarted += RewardedVideoAdStartedEvent;
        ads.RewardedEnded += RewardedVideoAdEndedEvent;
        ads.RewardedAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        ads.RewardedLoadFailed += ReardedVideoOnAdUnavailable;

        ads.InterstitialClosed += InterstitialAdClosedEvent;
        ads.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        ads.InterstitialReady += InterstitialAdReadyEvent;
        ads.InterstitialShowSucceeded += InterstitialAdShowSucceededEvent;
        ads.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        ads.InterstitialOpened += InterstitialAdOpenedEvent;

        ads.BannerLoadFailed += BannerOnAdLoadFailedEvent;
        ads.BannerLoaded += BannerOnAdLoadedEvent;

        ads.ImpressionDataReady += ImpressionDataReadyEvent;
        ads.ImpressionSucceeded += ImpressionSuccessEvent;

        // Background gives true and any other state false. The app-open service raises the event,
        // but the flag is passed on to the ad SDK.
        World.Sdk.AppOpen.AppStateChanged += state => OnApplicationPause(state == AppState.Background);
    }

    private void Note(string line) => World.Log.Info("ManagerAds: " + line);

    private void SdkInitializationCompletedEvent() => Note("ad SDK initialisation completed");

    private void RewardedVideoAdRewardedEvent(AdReward reward)
    {
        Note($"rewarded video rewarded: {reward.Amount} {reward.Name} (placement {reward.Placement})");
        // Set before the caller is told, because the callback may call ShowRewarded, which clears
        // the flag; set afterwards, it would mark that new request as already paid.
        receivedRewardComplete = true;
        CompleteRewardedVideo(true);
    }

    /// <summary>
    /// A close after the reward finds the flag true and only loads the next video, since the caller
    /// already got true. A close without a reward finds it false, so the caller gets false.
    /// </summary>
    private void RewardedVideoAdClosedEvent()
    {
        Note("rewarded video closed");
        LoadRewardedAd();
        if (!receivedRewardComplete)
        {
            CompleteRewardedVideo(false);
        }
    }

    /// <remarks>The caller's callback stays stored: it is neither paid nor refused.</remarks>
    private void RewardedVideoAdShowFailedEvent(AdError error)
    {
        Note($"rewarded video failed to show, code {error.Code}, description {error.Description}");
        LoadRewardedAd();
    }

    private void RewardedVideoAdOpenedEvent() => Note("rewarded video opened");

    private void RewardedVideoAdStartedEvent() => Note("rewarded video started");

    private void RewardedVideoAdEndedEvent() => Note("rewarded video ended");

    private void RewardedVideoAvailabilityChangedEvent(bool available) => Note("rewarded video available = " + available);

    private void ReardedVideoOnAdUnavailable(AdError error) => Note($"rewarded video unavailable, code {error.Code}, description {error.Description}");

    private void InterstitialAdClosedEvent()
    {
        Note("interstitial closed");
        LoadInterstitial();
        // The caller gets true and is forgotten, so a repeated close event calls nobody. The next
        // load is requested first and does not wait for the callback's work.
        CompleteInterstitial();
    }

    /// <remarks>Retried at once, without limit: the SDK's own load delay keeps it from spinning.</remarks>
    private void InterstitialAdLoadFailedEvent(AdError error)
    {
        Note($"interstitial failed to load, code {error.Code}, description {error.Description}");
        LoadInterstitial();
    }

    private void InterstitialAdReadyEvent() => Note("interstitial ready");

    private void InterstitialAdShowSucceededEvent() => Note("interstitial shown");

    private void InterstitialAdShowFailedEvent(AdError error) => Note($"interstitial failed to show, code {error.Code}, description {error.Description}");

    private void InterstitialAdOpenedEvent() => Note("interstitial opened");

    private void BannerOnAdLoadFailedEvent(AdError error)
    {
        Note($"banner failed to load, code {error.Code}, description {error.Description}");
        // Destroys the failed banner before asking for another at the current bannerPosition; this
        // repeats on each failure, with no count or delay here.
        HideBanner();
        ShowBanner();
    }

    private void BannerOnAdLoadedEvent() => Note("banner loaded at the " + bannerPosition);

    /// <summary>
    /// Only logs: revenue goes out from ImpressionDataReadyEvent, and reporting it here too could
    /// count one impression twice.
    /// </summary>
    private void ImpressionSuccessEvent(ImpressionData data)
    {
        Note("impression succeeded: " + data);
        Note("impression data: " + data.AllData);
    }
}
