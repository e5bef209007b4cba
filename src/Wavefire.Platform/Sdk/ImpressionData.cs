namespace Wavefire.Platform.Sdk;

/// <summary>One ad impression with its simulated revenue.</summary>
/// <param name="AdNetwork">The network that served the ad.</param>
/// <param name="AdUnit">"interstitial", "rewarded_video" or "banner".</param>
/// <param name="InstanceName">The serving instance.</param>
/// <param name="Placement">The placement shown.</param>
/// <param name="Revenue">Revenue in US dollars, when known.</param>
public sealed record ImpressionData(string AdNetwork, string AdUnit, string InstanceName, string Placement, double? Revenue)
{
    /// <summary>The full text form, for logs.</summary>
    public string AllData => $"adNetwork={AdNetwork}, adUnit={AdUnit}, instanceName={InstanceName}, placement={Placement}, revenue={Revenue?.ToString("R") ?? "none"}";

    /// <summary>A short text form, for logs.</summary>
    public override string ToString() => $"{AdUnit} impression on {AdNetwork}";
}
