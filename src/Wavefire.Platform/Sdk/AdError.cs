namespace Wavefire.Platform.Sdk;

/// <summary>Why an ad failed to load or show.</summary>
/// <param name="Code">A numeric error code.</param>
/// <param name="Description">A readable description.</param>
public sealed record AdError(int Code, string Description)
{
    /// <summary>The error's description in log lines.</summary>
    public override string ToString() => $"{Code}: {Description}";
}
