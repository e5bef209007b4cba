namespace Wavefire.Platform.Sdk;

/// <summary>Keys, ad unit ids and tokens, and how the stand-ins behave; read from "sdk-settings.json".</summary>
/// <remarks>Keys are secrets of the shipped game: never log them whole, use <see cref="Mask"/>.</remarks>
public sealed class SdkSettings
{
    /// <summary>The ad mediation app key (8 hexadecimal characters).</summary>
    public string AppKey { get; set; } = "";

    /// <summary>The ad mediation key used in test mode.</summary>
    public string TestAppKey { get; set; } = "";

    /// <summary>The app-open ad unit id.</summary>
    public string AppOpenAdUnitId { get; set; } = "";

    /// <summary>The attribution app token (12 lowercase letters and digits).</summary>
    public string AttributionAppToken { get; set; } = "";

    /// <summary>Real seconds an ad takes to load.</summary>
    public double AdLoadDelaySeconds { get; set; } = 1.0;

    /// <summary>Real seconds before an interstitial or app-open ad can be closed.</summary>
    public double InterstitialSeconds { get; set; } = 3.0;

    /// <summary>Real seconds a rewarded video must be watched to earn its reward.</summary>
    public double RewardedSeconds { get; set; } = 5.0;

    /// <summary>Make every ad load fail, to exercise the game's failure paths.</summary>
    public bool FailAdLoads { get; set; }

    /// <summary>The reward a rewarded video grants.</summary>
    public string RewardName { get; set; } = "Reward";

    /// <summary>How much of the reward a rewarded video grants.</summary>
    public int RewardAmount { get; set; } = 1;

    /// <summary>A secret's loggable form: its first few characters, the rest as '*'.</summary>
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return "(none)";
        }

        int shown = Math.Min(4, secret.Length / 3);
        return string.Concat(secret.AsSpan(0, shown), new string('*', secret.Length - shown));
    }
}
