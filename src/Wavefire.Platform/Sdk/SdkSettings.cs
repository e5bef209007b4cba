using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Sdk;

/// <summary>Keys, ad unit ids and tokens, and how the stand-ins behave; read from "sdk-settings.json".</summary>
/// <remarks>Keys are secrets of the shipped game: never log them whole, use <see cref="Mask"/>.</remarks>
public sealed class SdkSettings
{
    private const int MaxKeyLength = 256;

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

    /// <summary>The settings in <paramref name="fields"/>; each value outside its range takes its default.</summary>
    /// <remarks>An ad that counts down from infinity can never be closed, so every duration has a ceiling.</remarks>
    public static SdkSettings From(JsonFields fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var d = new SdkSettings();
        return new SdkSettings
        {
            AppKey = fields.Text("appKey", d.AppKey, MaxKeyLength),
            TestAppKey = fields.Text("testAppKey", d.TestAppKey, MaxKeyLength),
            AppOpenAdUnitId = fields.Text("appOpenAdUnitId", d.AppOpenAdUnitId, MaxKeyLength),
            AttributionAppToken = fields.Text("attributionAppToken", d.AttributionAppToken, MaxKeyLength),
            AdLoadDelaySeconds = fields.Number("adLoadDelaySeconds", d.AdLoadDelaySeconds, 0, 30),
            InterstitialSeconds = fields.Number("interstitialSeconds", d.InterstitialSeconds, 0, 30),
            RewardedSeconds = fields.Number("rewardedSeconds", d.RewardedSeconds, 0, 60),
            FailAdLoads = fields.Bool("failAdLoads", d.FailAdLoads),
            RewardName = fields.Text("rewardName", d.RewardName, 64),
            RewardAmount = fields.Int("rewardAmount", d.RewardAmount, 1, 1000),
        };
    }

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
