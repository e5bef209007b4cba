using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Wavefire.Platform.Sdk;

/// <summary>The analytics stand-in: each event becomes one JSON line in "analytics.jsonl" of the data folder (size-capped, see <see cref="JsonLinesFile"/>).</summary>
/// <remarks>
/// A line holds the local time, the event name and its parameters in the order given, for example
/// {"time":"2024-05-01T10:00:00.000","event":"ad_impression","params":{"ad_platform":"ironSource","value":0.0125}}.
/// Logging is safe from any thread.
/// </remarks>
public sealed class AnalyticsService
{
    /// <summary>The events file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly SdkServices _services;
    private readonly Lock _gate = new();
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly JsonLinesFile _file;

    internal AnalyticsService(SdkServices services)
    {
        _services = services;
        _file = new JsonLinesFile(services.World.Storage, FileName);
    }

    /// <summary>Whether events are recorded.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>Checks the SDK's platform dependencies; the stand-in has none missing.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    /// <summary>Turns recording on or off.</summary>
    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    /// <summary>Records an event without parameters.</summary>
    public void LogEvent(string name) => LogEvent(name, []);

    /// <summary>Records an event with ordered parameters.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        if (!CollectionEnabled)
        {
            return;
        }

        lock (_gate)
        {
            _buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(_buffer))
            {
                json.WriteStartObject();
                json.WriteString("time", _services.World.Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff"));
                json.WriteString("event", name);
                json.WriteStartObject("params");
                foreach (AnalyticsParameter p in parameters)
                {
                    if (p.Text != null)
                    {
                        json.WriteString(p.Name, p.Text);
                    }
                    else if (!double.IsFinite(p.Number))
                    {
                        json.WriteNull(p.Name);
                    }
                    else if (p.IsSingle)
                    {
                        json.WriteNumber(p.Name, (float)p.Number);
                    }
                    else
                    {
                        json.WriteNumber(p.Name, p.Number);
                    }
                }

                json.WriteEndObject();
                json.WriteEndObject();
            }

            _file.Append(Encoding.UTF8.GetString(_buffer.WrittenSpan));
        }
    }
}
