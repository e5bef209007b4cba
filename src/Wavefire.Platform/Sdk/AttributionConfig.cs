namespace Wavefire.Platform.Sdk;

/// <summary>How the attribution SDK is started.</summary>
/// <param name="appToken">The app token (12 lowercase letters and digits).</param>
/// <param name="environment">Sandbox or production.</param>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment)
{
    /// <summary>The app token.</summary>
    public string AppToken { get; } = appToken;

    /// <summary>Sandbox or production.</summary>
    public AttributionEnvironment Environment { get; } = environment;

    /// <summary>How much the SDK tells its log callback.</summary>
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;
}
