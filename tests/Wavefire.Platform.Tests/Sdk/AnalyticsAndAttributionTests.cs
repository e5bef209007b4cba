/*
 * Exercises the analytics, attribution and social services of a fresh headless world. Analytics
 * and attribution write JSON lines into the world's data folder, so those tests call the service
 * and then read the file back from disk. Attribution and social also report through events or
 * callbacks; these tests subscribe first, make the call, step one frame and only then check what
 * arrived.
 */
using System.Text.Json;
using Wavefire.Platform.Sdk;

namespace Wavefire.Platform.Tests.Sdk;

public sealed class AnalyticsAndAttributionTests
{
    [Fact]
    public void Analytics_events_become_json_lines_with_ordered_parameters()
    {
        World world = TestWorld.Create();
        // Fixing the clock makes the time stamp predictable, so the first line can be compared as
        // exact text.
        world.Clock.Set(new DateTime(2024, 5, 1, 10, 0, 0));
        AnalyticsService analytics = world.Sdk.Analytics;

        analytics.LogEvent("INTER_ADS");
        analytics.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "ironSource"),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", (float)0.0123456789012));
        // Turning collection off drops later events without touching earlier ones, so three
        // LogEvent calls leave two lines.
        analytics.SetCollectionEnabled(false);
        analytics.LogEvent("dropped");

        string[] lines = File.ReadAllLines(world.Storage.PathOf(AnalyticsService.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Equal("""{"time":"2024-05-01T10:00:00.000","event":"INTER_ADS","params":{}}""", lines[0]);
        using JsonDocument doc = JsonDocument.Parse(lines[1]);
        JsonElement ps = doc.RootElement.GetProperty("params");
        // EnumerateObject yields properties in document order, so this fails if the writer
        // reorders the parameters.
        Assert.Equal(["ad_platform", "currency", "value"], ps.EnumerateObject().Select(p => p.Name));
        // The value was narrowed to float before logging, so it is read back as a float and must
        // match exactly; a writer that rounded to a few decimals would fail here.
        Assert.Equal((float)0.0123456789012, ps.GetProperty("value").GetSingle());
        Assert.Equal(TaskStatus.RanToCompletion, analytics.CheckAndFixDependenciesAsync().Status);
    }

    [Fact]
    public void Ad_revenue_is_tracked_at_full_precision_after_a_successful_start()
    {
        World world = TestWorld.Create();
        AttributionService attribution = world.Sdk.Attribution;
        var reports = new List<string>();
        attribution.SessionSucceeded += r => reports.Add("session " + r.Message);
        attribution.AttributionChanged += a => reports.Add("attribution " + a.Network);
        attribution.EventFailed += r => reports.Add("failed " + r.Message);

        // Tracking before Start raises EventFailed and writes nothing, which is why the file later
        // holds a single line although TrackAdRevenue is called twice.
        attribution.TrackAdRevenue(new AdRevenue("ironsource_sdk"));
        attribution.Start(new AttributionConfig(world.Sdk.Settings.AttributionAppToken, AttributionEnvironment.Production));
        var revenue = new AdRevenue("ironsource_sdk") { AdRevenueNetwork = "LocalNetwork", AdRevenueUnit = "banner" };
        revenue.SetRevenue(0.0123456789012345, "USD");
        attribution.TrackAdRevenue(revenue);
        world.StepFrame(0.02);

        // The order matters too: the refusal comes first, then the session result, then the
        // attribution.
        Assert.Equal(["failed The SDK is not started", "session Session tracked", "attribution Organic"], reports);
        string line = Assert.Single(File.ReadAllLines(world.Storage.PathOf(AttributionService.FileName)));
        using JsonDocument doc = JsonDocument.Parse(line);
        Assert.Equal(0.0123456789012345, doc.RootElement.GetProperty("revenue").GetDouble());
        Assert.Equal("ironsource_sdk", doc.RootElement.GetProperty("source").GetString());
        // Placement was left unset, and an unset field is omitted from the JSON instead of being
        // written as null.
        Assert.False(doc.RootElement.TryGetProperty("placement", out _));
    }

    [Theory]
    [InlineData(AnalyticsService.FileName)]
    [InlineData(AttributionService.FileName)]
    public void A_full_events_file_is_set_aside_once_and_a_new_one_begun(string fileName)
    {
        World world = TestWorld.Create();
        // Attribution refuses revenue until it has started; the analytics case does not depend on
        // this call.
        world.Sdk.Attribution.Start(new AttributionConfig(world.Sdk.Settings.AttributionAppToken, AttributionEnvironment.Production));
        string padding = new('x', 4000);
        // Room for one whole line: 4000 characters of padding plus up to 200 for the JSON around
        // it.
        const long LineAllowance = 4200;

        // The padding alone adds up to three times MaxBytes, while the two files may hold only
        // about twice that, so an older set-aside file has to be replaced along the way.
        for (long written = 0; written < 3 * JsonLinesFile.MaxBytes; written += padding.Length)
        {
            if (fileName == AnalyticsService.FileName)
            {
                world.Sdk.Analytics.LogEvent("level_start", new AnalyticsParameter("pad", padding));
            }
            else
            {
                world.Sdk.Attribution.TrackAdRevenue(new AdRevenue("ironsource_sdk") { AdRevenuePlacement = padding });
            }
        }

        var current = new FileInfo(world.Storage.PathOf(fileName));
        var previous = new FileInfo(world.Storage.PathOf(fileName + JsonLinesFile.PreviousSuffix));
        Assert.InRange(current.Length, 1, JsonLinesFile.MaxBytes + LineAllowance);
        // A file is set aside only after reaching MaxBytes, and may overshoot by at most the line
        // that crossed the limit.
        Assert.InRange(previous.Length, JsonLinesFile.MaxBytes, JsonLinesFile.MaxBytes + LineAllowance);
        Assert.Equal(
            [fileName, fileName + JsonLinesFile.PreviousSuffix],
            Directory.GetFiles(world.Storage.Folder, fileName + "*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Parse throws on a broken line, so this proves that the changeover never splits a record
        // between the two files.
        foreach (string line in File.ReadAllLines(previous.FullName).Concat(File.ReadAllLines(current.FullName)))
        {
            using JsonDocument doc = JsonDocument.Parse(line);
        }
    }

    [Fact]
    public void A_bad_token_fails_the_session_and_never_appears_whole_in_the_log()
    {
        World world = TestWorld.Create();
        var messages = new List<string>();
        bool failed = false;
        // Subscribing before Start captures whatever is logged during the call itself as well as
        // in the next frame.
        world.Sdk.Attribution.LogMessage += messages.Add;
        world.Sdk.Attribution.SessionFailed += _ => failed = true;

        world.Sdk.Attribution.Start(new AttributionConfig("SECRET-TOKEN-99", AttributionEnvironment.Production));
        world.StepFrame(0.02);

        Assert.True(failed);
        Assert.False(world.Sdk.Attribution.IsStarted);
        // Only the complete token is forbidden; a shortened form in a message would still pass.
        Assert.DoesNotContain(messages, m => m.Contains("SECRET-TOKEN-99", StringComparison.Ordinal));
    }

    [Fact]
    public void The_social_sdk_activates_only_once_initialised()
    {
        World world = TestWorld.Create();
        SocialService social = world.Sdk.Social;
        // This early call is ignored, not queued: Activations ends at 1, from the call inside the
        // Init callback.
        social.ActivateApp();

        social.Init(() => social.ActivateApp());
        // Init does not finish within the call; the state changes when the next frame is stepped.
        Assert.False(social.IsInitialized);
        world.StepFrame(0.02);

        Assert.True(social.IsInitialized);
        Assert.Equal(1, social.Activations);
    }
}
