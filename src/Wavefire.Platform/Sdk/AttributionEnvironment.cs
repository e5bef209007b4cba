namespace Wavefire.Platform.Sdk;

/// <summary>Which attribution backend a build reports to.</summary>
public enum AttributionEnvironment
{
    /// <summary>Test traffic.</summary>
    Sandbox,

    /// <summary>Real players.</summary>
    Production,
}
