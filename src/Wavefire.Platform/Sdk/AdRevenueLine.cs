namespace Wavefire.Platform.Sdk;

/// <summary>One line of "attribution.jsonl": a tracked ad revenue.</summary>
internal sealed record AdRevenueLine(
    string Time,
    string Source,
    double? Revenue,
    string? Currency,
    string? Network,
    string? Unit,
    string? Placement);
