namespace Wavefire.Platform.Sdk;

/// <summary>The outcome of the analytics dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the analytics SDK needs is present.</summary>
    Available,

    /// <summary>Something the analytics SDK needs is missing.</summary>
    UnavailableOther,
}
