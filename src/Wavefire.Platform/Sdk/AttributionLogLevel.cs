namespace Wavefire.Platform.Sdk;

/// <summary>How much the attribution SDK tells its log callback.</summary>
public enum AttributionLogLevel
{
    /// <summary>Everything.</summary>
    Verbose,

    /// <summary>Informational messages and problems.</summary>
    Info,

    /// <summary>Nothing.</summary>
    Suppress,
}
