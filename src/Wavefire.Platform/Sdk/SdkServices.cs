using Wavefire.Platform.Runtime;
using Wavefire.Platform.Storage;

namespace Wavefire.Platform.Sdk;

/// <summary>Stand-ins for the ad, app-open ad, analytics, attribution and social SDKs.</summary>
/// <remarks>
/// Everything runs locally. Events are queued and reach the game on the main thread in a later frame,
/// never inside the call that caused them; timers count real time, so ads work while the game is paused.
/// Settings are read on first use from "sdk-settings.json" in the config folder, else beside the program.
/// </remarks>
public sealed class SdkServices
{
    /// <summary>The settings file's name.</summary>
    public const string SettingsFileName = "sdk-settings.json";

    private const int MaxSettingsBytes = 64 * 1024;

    private readonly World _world;
    private readonly SdkEventQueue _events = new();
    private readonly SdkTimers _timers = new();
    private SdkSettings? _settings;

    internal SdkServices(World world)
    {
        _world = world;
        Ads = new AdService(this);
        AppOpen = new AppOpenAdService(this);
        Analytics = new AnalyticsService(this);
        Attribution = new AttributionService(this);
        Social = new SocialService(this);
    }

    /// <summary>Keys and stand-in behaviour, read from the settings file on first use.</summary>
    public SdkSettings Settings => _settings ??= LoadSettings();

    /// <summary>Ad mediation: interstitials, rewarded videos, the banner, impression data.</summary>
    public AdService Ads { get; }

    /// <summary>App-open ads.</summary>
    public AppOpenAdService AppOpen { get; }

    /// <summary>Analytics events, written to "analytics.jsonl".</summary>
    public AnalyticsService Analytics { get; }

    /// <summary>Attribution and ad revenue, written to "attribution.jsonl".</summary>
    public AttributionService Attribution { get; }

    /// <summary>The social SDK: initialisation and app activation.</summary>
    public SocialService Social { get; }

    /// <summary>True while a full-screen ad (interstitial, rewarded video or app-open ad) is on screen; the world then suspends the game.</summary>
    public bool CoversGame => Ads.Showing != null;

    internal World World => _world;

    internal long Now => _world.Time.RealTicks;

    /// <summary>Delivers due timers and the events queued in earlier frames; once per frame.</summary>
    internal void Update()
    {
        _timers.RunDue(Now);
        Ads.Update();
        _events.Deliver(_world.Time.FrameCount, _world.Log);
    }

    /// <summary>Queues a callback for the main thread in a later frame; safe from any thread.</summary>
    internal void Post(Action callback) => _events.Post(_world.Time.FrameCount, callback);

    /// <summary>Runs an action after <paramref name="seconds"/> of real time, in the frame loop.</summary>
    internal void After(double seconds, Action action) => _timers.Add(Now + GameTime.ToTicks(seconds), action);

    private SdkSettings LoadSettings()
    {
        string[] candidates =
        [
            Path.Combine(_world.Options.ConfigFolder ?? DataFolders.Config(), SettingsFileName),
            Path.Combine(AppContext.BaseDirectory, SettingsFileName),
        ];
        foreach (string path in candidates)
        {
            switch (RegularFile.TryReadText(path, MaxSettingsBytes, out string text, out string problem))
            {
                case FileReadStatus.Missing:
                    continue;
                case FileReadStatus.Unreadable:
                    _world.Log.Error($"Could not read {path}: {problem}; the SDK stand-ins run without keys");
                    return new SdkSettings();
            }

            JsonFields? fields = JsonFields.Parse(text, path, _world.Log);
            return fields == null ? new SdkSettings() : SdkSettings.From(fields);
        }

        _world.Log.Warning($"No {SettingsFileName} found; the SDK stand-ins run without keys");
        return new SdkSettings();
    }
}
