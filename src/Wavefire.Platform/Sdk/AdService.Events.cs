namespace Wavefire.Platform.Sdk;

public sealed partial class AdService
{
    /// <summary>Initialisation finished.</summary>
    public event Action? InitializationCompleted;

    /// <summary>An interstitial loaded and is ready to show.</summary>
    public event Action? InterstitialReady;

    /// <summary>An interstitial failed to load.</summary>
    public event Action<AdError>? InterstitialLoadFailed;

    /// <summary>An interstitial opened.</summary>
    public event Action? InterstitialOpened;

    /// <summary>An interstitial is on screen.</summary>
    public event Action? InterstitialShowSucceeded;

    /// <summary>An interstitial could not be shown.</summary>
    public event Action<AdError>? InterstitialShowFailed;

    /// <summary>An interstitial was closed.</summary>
    public event Action? InterstitialClosed;

    /// <summary>A rewarded video became available (true) or was used up (false).</summary>
    public event Action<bool>? RewardedAvailabilityChanged;

    /// <summary>A rewarded video failed to load.</summary>
    public event Action<AdError>? RewardedLoadFailed;

    /// <summary>A rewarded video opened.</summary>
    public event Action? RewardedOpened;

    /// <summary>A rewarded video started playing.</summary>
    public event Action? RewardedStarted;

    /// <summary>A rewarded video played to its end.</summary>
    public event Action? RewardedEnded;

    /// <summary>A rewarded video was watched to the end: grant the reward.</summary>
    public event Action<AdReward>? Rewarded;

    /// <summary>A rewarded video could not be shown.</summary>
    public event Action<AdError>? RewardedShowFailed;

    /// <summary>A rewarded video was closed, watched or not.</summary>
    public event Action? RewardedClosed;

    /// <summary>The banner loaded and is on screen.</summary>
    public event Action? BannerLoaded;

    /// <summary>The banner failed to load.</summary>
    public event Action<AdError>? BannerLoadFailed;

    /// <summary>An impression happened, with its simulated revenue.</summary>
    public event Action<ImpressionData>? ImpressionDataReady;

    /// <summary>An impression succeeded.</summary>
    public event Action<ImpressionData>? ImpressionSucceeded;
}
