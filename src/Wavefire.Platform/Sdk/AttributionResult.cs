namespace Wavefire.Platform.Sdk;

/// <summary>The report of a tracked session or event; fields that do not apply are null.</summary>
public sealed record AttributionResult(
    string? Message,
    string? Timestamp,
    string? Adid,
    string? EventToken,
    string? CallbackId,
    string? JsonResponse,
    bool? WillRetry);
