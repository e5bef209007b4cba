namespace Wavefire.Platform.Sdk;

/// <summary>A loaded app-open ad: show it once, and hear what happens through its events.</summary>
/// <remarks>Showing it again before it is presented is the same show: its handlers simply run once per subscription.</remarks>
public sealed class AppOpenAd
{
    /// <summary>The placement of an ad shown at start or on request.</summary>
    public const string StartPlacement = "AppOpen";

    /// <summary>The placement of an ad shown because the player came back to the app.</summary>
    public const string ReturnPlacement = "AppReturn";

    /// <summary>What each shown ad pretends to earn, in millionths of a dollar.</summary>
    private const long SimulatedMicros = 1_200;

    private readonly AppOpenAdService _owner;
    private State _state;

    internal AppOpenAd(AppOpenAdService owner, string adUnitId)
    {
        _owner = owner;
        AdUnitId = adUnitId;
    }

    private enum State
    {
        Loaded,
        Showing,
        Used,
    }

    /// <summary>The ad unit it was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>True while the ad has not been shown yet.</summary>
    public bool CanShow => _state == State.Loaded;

    /// <summary>The ad is on screen.</summary>
    public event Action? Presented;

    /// <summary>The ad could not be shown, with a message.</summary>
    public event Action<AdError>? FailedToPresent;

    /// <summary>The ad was closed.</summary>
    public event Action? Dismissed;

    /// <summary>An impression was recorded.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>The ad earned money.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>Puts the ad on screen for <paramref name="placement"/>; the outcome arrives through the events in a later frame.</summary>
    /// <remarks>The placement tells the overlay why it shows, so a return can greet the player and a start does not.</remarks>
    public void Show(string placement = StartPlacement)
    {
        SdkServices services = _owner.Services;
        if (_state == State.Showing)
        {
            return;
        }

        string? failure = _state == State.Used ? "The ad has already been shown"
            : !services.Ads.Present(AdKind.AppOpen, placement, services.Settings.InterstitialSeconds, null, Closed) ? "Another ad is on screen"
            : null;
        if (failure != null)
        {
            _state = State.Used;
            services.Post(() => FailedToPresent?.Invoke(new AdError(1, failure)));
            return;
        }

        _state = State.Showing;
        services.Post(() =>
        {
            Presented?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue("USD", SimulatedMicros));
        });
    }

    private void Closed()
    {
        _state = State.Used;
        Dismissed?.Invoke();
    }
}
