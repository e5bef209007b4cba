namespace Wavefire.Platform.Sdk;

/// <summary>Where the install came from; every field is optional.</summary>
public sealed record AttributionInfo(
    string? TrackerName,
    string? TrackerToken,
    string? Network,
    string? Campaign,
    string? Adgroup,
    string? Creative,
    string? ClickLabel,
    string? Adid);
