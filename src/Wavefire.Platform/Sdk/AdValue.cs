namespace Wavefire.Platform.Sdk;

/// <summary>The money an app-open ad earned.</summary>
/// <param name="CurrencyCode">An ISO currency code.</param>
/// <param name="Value">The amount in millionths of the currency.</param>
public sealed record AdValue(string CurrencyCode, long Value);
