namespace Wavefire.Platform.Sdk;

/// <summary>The app-open ad stand-in: loads full-screen ads for an ad unit and reports app state changes.</summary>
public sealed class AppOpenAdService
{
    private readonly SdkServices _services;

    internal AppOpenAdService(SdkServices services)
    {
        _services = services;
    }

    /// <summary>The app came to the foreground or went to the background.</summary>
    public event Action<AppState>? AppStateChanged;

    internal SdkServices Services => _services;

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs in a later frame.</summary>
    public void Initialize(Action? onComplete) => _services.Post(() => onComplete?.Invoke());

    /// <summary>Loads an ad for <paramref name="adUnitId"/>; the callback gets the ad or an error after the load delay.</summary>
    public void Load(string adUnitId, Action<AppOpenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        _services.After(_services.Ads.LoadDelaySeconds, () =>
        {
            AdError? error = _services.Ads.FailLoads ? new AdError(3, "No fill (stand-in set to fail)")
                : string.IsNullOrEmpty(adUnitId) ? new AdError(1, "Invalid ad unit id")
                : null;
            AppOpenAd? ad = error == null ? new AppOpenAd(this, adUnitId) : null;
            _services.Post(() => onLoaded(ad, error));
        });
    }

    /// <summary>Reports that the app changed state; the desktop program calls this on focus changes.</summary>
    public void ReportAppState(AppState state) => _services.Post(() => AppStateChanged?.Invoke(state));
}
