/*
 * Checks how SDK settings are read from a JSON file in the config folder, and what happens when a
 * value or the file itself is unusable. The tests put the file in place after creating the world
 * but before touching its Sdk, because the settings are read on that later access. A bad value
 * falls back to its default with a warning, while a file that is not a regular one gives defaults
 * and an error.
 */
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Sdk;
using Wavefire.Platform.Tests.Runtime;

namespace Wavefire.Platform.Tests.Sdk;

public sealed class SdkSettingsTests
{
    /// <summary>
    /// Two valid keys placed before the bad one, to show that one bad value does not discard its
    /// neighbours.
    /// </summary>
    private const string Good = "\"appKey\":\"1f4a9c2e\",\"appOpenAdUnitId\":\"unit-7\"";

    /// <summary>
    /// The rows cover numbers too large for a double (1e400) or only for a float (1e308), negative
    /// numbers, a finite but excessive duration, wrong JSON types and null.
    /// </summary>
    [Theory]
    [InlineData("\"interstitialSeconds\":1e400", "interstitialSeconds")]
    [InlineData("\"interstitialSeconds\":-3", "interstitialSeconds")]
    [InlineData("\"interstitialSeconds\":86400", "interstitialSeconds")]
    [InlineData("\"interstitialSeconds\":\"3\"", "interstitialSeconds")]
    [InlineData("\"rewardedSeconds\":1e308", "rewardedSeconds")]
    [InlineData("\"adLoadDelaySeconds\":-1e400", "adLoadDelaySeconds")]
    [InlineData("\"rewardAmount\":1e10", "rewardAmount")]
    [InlineData("\"rewardAmount\":-5", "rewardAmount")]
    [InlineData("\"failAdLoads\":\"yes\"", "failAdLoads")]
    [InlineData("\"rewardName\":7", "rewardName")]
    [InlineData("\"attributionAppToken\":null", "attributionAppToken")]
    public void A_value_out_of_its_range_takes_its_default_and_the_other_keys_stay(string bad, string key)
    {
        World world = WorldWith("{" + Good + "," + bad + "}");
        SdkSettings settings = world.Sdk.Settings;
        var defaults = new SdkSettings();

        Assert.Equal(("1f4a9c2e", "unit-7"), (settings.AppKey, settings.AppOpenAdUnitId));
        // Only one of these seven keys is in the file, and its value is bad, so the whole tuple
        // must equal a default SdkSettings.
        Assert.Equal(
            (defaults.AdLoadDelaySeconds, defaults.InterstitialSeconds, defaults.RewardedSeconds, defaults.FailAdLoads, defaults.RewardName, defaults.RewardAmount, defaults.AttributionAppToken),
            (settings.AdLoadDelaySeconds, settings.InterstitialSeconds, settings.RewardedSeconds, settings.FailAdLoads, settings.RewardName, settings.RewardAmount, settings.AttributionAppToken));
        // The warning has to name the key in quotes, so that a player can find the faulty entry.
        Assert.Contains(TestWorld.Log(world).Of(LogLevel.Warning), w => w.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_advert_set_to_count_down_from_infinity_closes_after_the_usual_countdown()
    {
        World world = WorldWith("{\"interstitialSeconds\":1e400,\"adLoadDelaySeconds\":0.1}");
        AdService ads = world.Sdk.Ads;
        ads.LoadInterstitial();
        // Ten frames make 0.2 s, past the configured load delay of 0.1 s, so the advert is ready
        // to show.
        world.StepFrames(10, 0.02);
        Assert.True(ads.ShowInterstitial());
        AdOverlay overlay = ads.Showing!;

        // The infinite duration was replaced by the default of 3 s; the comparison allows for
        // rounding at one decimal.
        Assert.Equal(3f, overlay.Remaining, 1);
        // 151 frames make 3.02 s, just past the countdown; an infinite one would still refuse to
        // close.
        world.StepFrames(151, 0.02);
        Assert.True(overlay.Close());
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public void A_settings_file_that_is_not_a_regular_file_is_refused_without_hanging(string kind)
    {
        World world = TestWorld.Create();
        string config = world.Options.ConfigFolder!;
        Directory.CreateDirectory(config);
        string path = Path.Combine(config, SdkServices.SettingsFileName);
        SpecialFiles.Make(kind, path);

        // Opening a pipe with no writer can block and /dev/zero never ends, so the first access to
        // the settings runs under a guard against hanging.
        SdkSettings settings = SpecialFiles.WithoutHanging(path, () => world.Sdk.Settings);

        Assert.Equal(new SdkSettings().InterstitialSeconds, settings.InterstitialSeconds);
        Assert.Contains(TestWorld.Log(world).Of(LogLevel.Error), e => e.Contains("not a regular file", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes the JSON before anything reads the settings; a caller that touched world.Sdk earlier
    /// would be too late.
    /// </summary>
    private static World WorldWith(string json)
    {
        World world = TestWorld.Create();
        Directory.CreateDirectory(world.Options.ConfigFolder!);
        File.WriteAllText(Path.Combine(world.Options.ConfigFolder!, SdkServices.SettingsFileName), json);
        return world;
    }
}
