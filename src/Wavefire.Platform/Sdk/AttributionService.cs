using System.Text.Json;

namespace Wavefire.Platform.Sdk;

/// <summary>The attribution stand-in: reports an organic install and writes ad revenue to "attribution.jsonl" (size-capped, see <see cref="JsonLinesFile"/>).</summary>
/// <remarks>Callbacks arrive on the main thread in a later frame; the token appears in logs only masked.</remarks>
public sealed class AttributionService
{
    /// <summary>The revenue file in the data folder.</summary>
    public const string FileName = "attribution.jsonl";

    private readonly SdkServices _services;
    private readonly JsonLinesFile _file;
    private AttributionConfig? _config;

    internal AttributionService(SdkServices services)
    {
        _services = services;
        _file = new JsonLinesFile(services.World.Storage, FileName);
    }

    /// <summary>A log message from the SDK.</summary>
    public event Action<string>? LogMessage;

    /// <summary>The install's attribution is known or changed.</summary>
    public event Action<AttributionInfo>? AttributionChanged;

    /// <summary>An event was tracked.</summary>
    public event Action<AttributionResult>? EventSucceeded;

    /// <summary>An event could not be tracked.</summary>
    public event Action<AttributionResult>? EventFailed;

    /// <summary>A session was tracked.</summary>
    public event Action<AttributionResult>? SessionSucceeded;

    /// <summary>A session could not be tracked.</summary>
    public event Action<AttributionResult>? SessionFailed;

    /// <summary>A deferred deep link arrived; never raised, as the stand-in has no links to defer.</summary>
    public event Action<string?>? DeferredDeepLink
    {
        add { }
        remove { }
    }

    /// <summary>True once started with a valid token.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Starts the SDK: a session report and the install's attribution follow in a later frame.</summary>
    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (IsStarted)
        {
            return;
        }

        _config = config;
        string stamp = Stamp();
        if (!IsValidToken(config.AppToken))
        {
            Tell(AttributionLogLevel.Info, $"Attribution stand-in: invalid app token {SdkSettings.Mask(config.AppToken)}");
            _services.Post(() => SessionFailed?.Invoke(new AttributionResult("Invalid app token", stamp, null, null, null, null, false)));
            return;
        }

        IsStarted = true;
        Tell(AttributionLogLevel.Verbose, $"Attribution stand-in: started in {config.Environment} with token {SdkSettings.Mask(config.AppToken)}");
        _services.Post(() =>
        {
            SessionSucceeded?.Invoke(new AttributionResult("Session tracked", stamp, "local-adid", null, null, null, null));
            AttributionChanged?.Invoke(new AttributionInfo("Organic", null, "Organic", null, null, null, null, "local-adid"));
        });
    }

    /// <summary>Records ad revenue as one JSON line; the event report follows in a later frame.</summary>
    /// <remarks>Before a successful start the record is dropped and reported as failed.</remarks>
    public void TrackAdRevenue(AdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        string stamp = Stamp();
        bool written = IsStarted && _file.Append(
            JsonSerializer.Serialize(
                new AdRevenueLine(stamp, revenue.Source, revenue.Revenue, revenue.Currency, revenue.AdRevenueNetwork, revenue.AdRevenueUnit, revenue.AdRevenuePlacement),
                SdkJsonContext.Default.AdRevenueLine));
        string message = written ? "Ad revenue tracked" : IsStarted ? "Ad revenue could not be stored" : "The SDK is not started";
        var result = new AttributionResult(message, stamp, IsStarted ? "local-adid" : null, "ad_revenue", null, null, written ? null : false);
        Tell(AttributionLogLevel.Verbose, $"Attribution stand-in: ad revenue from {revenue.Source}: {message}");
        _services.Post(written ? () => EventSucceeded?.Invoke(result) : () => EventFailed?.Invoke(result));
    }

    private static bool IsValidToken(string? token) => token is { Length: 12 } && token.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9'));

    private string Stamp() => _services.World.Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff");

    private void Tell(AttributionLogLevel level, string message)
    {
        if ((_config?.LogLevel ?? AttributionLogLevel.Info) <= level)
        {
            _services.Post(() => LogMessage?.Invoke(message));
        }
    }
}
