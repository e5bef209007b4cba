namespace Wavefire.Platform.Sdk;

/// <summary>An ad revenue record for the attribution SDK.</summary>
/// <param name="source">Where the revenue was reported from, such as the mediation SDK's name.</param>
public sealed class AdRevenue(string source)
{
    /// <summary>Where the revenue was reported from.</summary>
    public string Source { get; } = source;

    /// <summary>The amount, when set.</summary>
    public double? Revenue { get; private set; }

    /// <summary>The currency code, when set.</summary>
    public string? Currency { get; private set; }

    /// <summary>The ad network.</summary>
    public string? AdRevenueNetwork { get; set; }

    /// <summary>The ad unit.</summary>
    public string? AdRevenueUnit { get; set; }

    /// <summary>The placement.</summary>
    public string? AdRevenuePlacement { get; set; }

    /// <summary>Sets the amount and its currency.</summary>
    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}
