namespace Wavefire.Platform.Sdk;

/// <summary>The ad mediation stand-in: interstitials, rewarded videos and a banner, loaded after a short real-time delay.</summary>
/// <remarks>
/// Each format holds at most one loaded ad; showing uses it up, and the game asks for the next one.
/// Loads take <see cref="LoadDelaySeconds"/> of real time and fail when <see cref="FailLoads"/> is set.
/// Events arrive on the main thread in a later frame (see <see cref="SdkServices"/>).
/// </remarks>
public sealed partial class AdService
{
    /// <summary>The banner's height in pixels of the 1920 × 1080 reference canvas.</summary>
    public const float BannerHeight = 100f;

    /// <summary>The banner's height in pixels on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static float BannerPixels(int screenHeight) => BannerHeight * screenHeight / 1080f;

    private readonly SdkServices _services;
    private readonly Random _revenue;
    private LoadState _interstitial;
    private LoadState _rewarded;
    private LoadState _banner;
    private int _bannerGeneration;
    private double? _loadDelay;
    private bool? _failLoads;

    internal AdService(SdkServices services)
    {
        _services = services;
        _revenue = new Random(services.World.Options.Seed);
    }

    private enum LoadState
    {
        None,
        Loading,
        Ready,
    }

    /// <summary>True once <see cref="Init"/> was called.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The app's pause state as last reported.</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Real seconds a load takes; from the settings unless set.</summary>
    public double LoadDelaySeconds
    {
        get => _loadDelay ?? _services.Settings.AdLoadDelaySeconds;
        set => _loadDelay = Math.Max(0, value);
    }

    /// <summary>Whether loads fail; from the settings unless set.</summary>
    public bool FailLoads
    {
        get => _failLoads ?? _services.Settings.FailAdLoads;
        set => _failLoads = value;
    }

    /// <summary>True when an interstitial has loaded and not been shown.</summary>
    public bool IsInterstitialReady => _interstitial == LoadState.Ready;

    /// <summary>True when a rewarded video has loaded and not been shown.</summary>
    public bool IsRewardedAvailable => _rewarded == LoadState.Ready;

    /// <summary>True while the banner strip is on screen.</summary>
    public bool IsBannerShown => _banner == LoadState.Ready;

    /// <summary>Where the banner strip sits.</summary>
    public BannerPosition BannerPosition { get; private set; }

    /// <summary>The screen pixels the banner strip takes from the bottom and from the top edge now; 0 where it does not show.</summary>
    public (float Bottom, float Top) BannerInsets
    {
        get
        {
            if (!IsBannerShown)
            {
                return (0f, 0f);
            }

            float h = BannerPixels(_services.World.Screen.Height);
            return BannerPosition == BannerPosition.Top ? (0f, h) : (h, 0f);
        }
    }

    internal SdkServices Services => _services;

    /// <summary>Checks the integration; diagnostic output only.</summary>
    public void ValidateIntegration() =>
        _services.World.Log.Info($"Ads stand-in: integration valid (app key {SdkSettings.Mask(_services.Settings.AppKey)})");

    /// <summary>Starts the SDK with an app key; the completion event follows in a later frame.</summary>
    public void Init(string appKey)
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        _services.World.Log.Info($"Ads stand-in: initialised with app key {SdkSettings.Mask(appKey)}");
        _services.Post(() => InitializationCompleted?.Invoke());
    }

    /// <summary>Takes the app's pause state.</summary>
    public void OnApplicationPause(bool paused) => IsApplicationPaused = paused;

    /// <summary>Starts loading an interstitial unless one is loading or ready.</summary>
    public void LoadInterstitial()
    {
        if (_interstitial != LoadState.None)
        {
            return;
        }

        _interstitial = LoadState.Loading;
        _services.After(LoadDelaySeconds, () =>
        {
            bool ok = !FailLoads;
            _interstitial = ok ? LoadState.Ready : LoadState.None;
            _services.Post(ok ? () => InterstitialReady?.Invoke() : () => InterstitialLoadFailed?.Invoke(NoFill));
        });
    }

    /// <summary>Starts loading a rewarded video unless one is loading or available.</summary>
    public void LoadRewarded()
    {
        if (_rewarded != LoadState.None)
        {
            return;
        }

        _rewarded = LoadState.Loading;
        _services.After(LoadDelaySeconds, () =>
        {
            bool ok = !FailLoads;
            _rewarded = ok ? LoadState.Ready : LoadState.None;
            _services.Post(ok ? () => RewardedAvailabilityChanged?.Invoke(true) : () => RewardedLoadFailed?.Invoke(NoFill));
        });
    }

    /// <summary>Loads the banner at <paramref name="position"/>; it shows once loaded.</summary>
    public void LoadBanner(BannerPosition position = BannerPosition.Bottom)
    {
        BannerPosition = position;
        if (_banner != LoadState.None)
        {
            return;
        }

        _banner = LoadState.Loading;
        int generation = _bannerGeneration;
        _services.After(LoadDelaySeconds, () =>
        {
            if (generation != _bannerGeneration)
            {
                return;
            }

            bool ok = !FailLoads;
            _banner = ok ? LoadState.Ready : LoadState.None;
            _services.Post(ok ? () => BannerLoaded?.Invoke() : () => BannerLoadFailed?.Invoke(NoFill));
            if (ok)
            {
                Impression("banner", "DefaultBanner", 0.0001, 0.0005);
            }
        });
    }

    /// <summary>Removes the banner, also one still loading.</summary>
    public void DestroyBanner()
    {
        _banner = LoadState.None;
        _bannerGeneration++;
    }

    private static AdError NoFill => new(509, "No ads to show (stand-in set to fail)");

    private void Impression(string unit, string placement, double min, double max)
    {
        var data = new ImpressionData("LocalNetwork", unit, "stand-in", placement, Math.Round(min + (_revenue.NextDouble() * (max - min)), 9));
        _services.Post(() =>
        {
            ImpressionDataReady?.Invoke(data);
            ImpressionSucceeded?.Invoke(data);
        });
    }
}
