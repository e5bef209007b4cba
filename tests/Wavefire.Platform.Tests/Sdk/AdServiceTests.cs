/*
 * Checks the simulated ad service: loading, showing, closing and the timing of its events. Tests
 * subscribe to events, request an ad, step the world in 0.02 second frames and then read the
 * service's state. State changes can be seen at once, while events arrive in a later frame, so
 * several tests step once more before counting them. AdCaller makes its request from inside a
 * frame to pin down that delay.
 */
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Sdk;

namespace Wavefire.Platform.Tests.Sdk;

public sealed class AdServiceTests
{
    /// <summary>Real seconds as whole 0.02 s frames.</summary>
    private static void Seconds(World world, double seconds) => world.StepFrames((int)Math.Round(seconds / 0.02), 0.02);

    [Fact]
    public void An_interstitial_asked_for_before_it_loads_is_not_shown_and_loads_while_paused()
    {
        World world = TestWorld.Create();
        AdService ads = world.Sdk.Ads;
        int ready = 0, failedShows = 0;
        ads.InterstitialReady += () => ready++;
        ads.InterstitialShowFailed += _ => failedShows++;
        // Set before loading, so the ad can only become ready if loading runs on real time.
        world.Time.TimeScale = 0f;

        ads.LoadInterstitial();
        Assert.False(ads.ShowInterstitial());
        Assert.Null(ads.Showing);

        Seconds(world, 1.0);
        Assert.True(ads.IsInterstitialReady);
        // The ad is ready after 50 frames, but its event may still be waiting; one more frame
        // delivers it before the counts are compared.
        world.StepFrame(0.02);
        Assert.Equal((1, 1), (ready, failedShows));

        Assert.True(ads.ShowInterstitial());
        // Showing uses up the loaded ad, so another has to be loaded before the next show.
        Assert.False(ads.IsInterstitialReady);
        Assert.Equal(AdKind.Interstitial, ads.Showing!.Kind);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown()
    {
        World world = TestWorld.Create();
        AdService ads = world.Sdk.Ads;
        int closed = 0;
        ads.InterstitialClosed += () => closed++;
        ads.LoadInterstitial();
        Seconds(world, 1.0);
        ads.ShowInterstitial();
        AdOverlay overlay = ads.Showing!;

        Seconds(world, 2.0);
        // Two seconds on, one is left, so the countdown lasts three. Until it reaches zero, Close
        // refuses and returns false.
        Assert.Equal(1f, overlay.Remaining, 3);
        Assert.False(overlay.Close());

        Seconds(world, 1.0);
        Assert.True(overlay.CanClose);
        Assert.True(overlay.Close());
        Assert.Null(ads.Showing);
        // Close clears Showing immediately, but its event is held for the next frame, so a handler
        // does not run inside the caller's Close.
        Assert.Equal(0, closed);
        world.StepFrame(0.02);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(2.0, false)]
    [InlineData(5.0, true)]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end(double watched, bool rewarded)
    {
        World world = TestWorld.Create();
        AdService ads = world.Sdk.Ads;
        var events = new List<string>();
        ads.Rewarded += r => events.Add($"reward {r.Name} x{r.Amount}");
        ads.RewardedClosed += () => events.Add("closed");
        ads.LoadRewarded();
        Seconds(world, 1.0);
        world.Time.TimeScale = 0f;

        Assert.True(ads.ShowRewarded());
        Seconds(world, watched);
        // A rewarded ad may be closed early in both rows. Leaving after 2 seconds costs the
        // reward; after 5 it is earned, and must be reported before the close.
        Assert.True(ads.Showing!.Close());
        world.StepFrames(2, 0.02);

        Assert.Equal(rewarded ? ["reward Reward x1", "closed"] : ["closed"], events);
    }

    [Fact]
    public void Events_arrive_on_the_main_thread_in_a_later_frame()
    {
        World world = TestWorld.Create();
        var caller = new Node(world, "ManagerAds").AddComponent<AdCaller>();

        // The first frame makes the call, the second delivers the event, and the third would
        // expose a late or repeated arrival.
        world.StepFrames(3, 0.02);

        Assert.Equal(1, caller.CalledAt);
        Assert.Equal(2, caller.ArrivedAt);
        Assert.Equal(Environment.CurrentManagedThreadId, caller.ArrivedOnThread);
    }

    [Fact]
    public void Failing_loads_report_failure_and_leave_nothing_ready()
    {
        World world = TestWorld.Create();
        AdService ads = world.Sdk.Ads;
        ads.FailLoads = true;
        var errors = new List<AdError>();
        ads.InterstitialLoadFailed += errors.Add;
        ads.BannerLoadFailed += errors.Add;

        ads.LoadInterstitial();
        ads.LoadBanner();
        // 51 frames: 50 for the one-second load and one more for the failure events to be
        // delivered.
        Seconds(world, 1.02);

        Assert.Equal(2, errors.Count);
        Assert.False(ads.IsInterstitialReady);
        Assert.False(ads.IsBannerShown);
    }

    [Fact]
    public void The_banner_shows_after_loading_and_a_destroy_cancels_a_load()
    {
        World world = TestWorld.Create();
        AdService ads = world.Sdk.Ads;
        var impressions = new List<ImpressionData>();
        ads.ImpressionDataReady += impressions.Add;

        ads.LoadBanner();
        Seconds(world, 0.5);
        // Halfway through the load. The following second takes the total past the load time, so a
        // load that was not cancelled would show the banner.
        ads.DestroyBanner();
        Seconds(world, 1.0);
        Assert.False(ads.IsBannerShown);

        ads.LoadBanner(BannerPosition.Top);
        Seconds(world, 1.02);
        Assert.True(ads.IsBannerShown);
        Assert.Equal(BannerPosition.Top, ads.BannerPosition);
        // A single impression from two load requests: the cancelled one reported none.
        ImpressionData impression = Assert.Single(impressions);
        Assert.Equal("banner", impression.AdUnit);
        Assert.True(impression.Revenue > 0);
    }

    [Fact]
    public void Keys_come_from_the_settings_file_and_are_logged_masked()
    {
        World world = TestWorld.Create();
        Directory.CreateDirectory(world.Options.ConfigFolder!);
        // Written before the test first touches world.Sdk, so that the services find the key and
        // the delay when they read their settings.
        File.WriteAllText(Path.Combine(world.Options.ConfigFolder!, SdkServices.SettingsFileName), """{ "appKey": "abcdef12", "adLoadDelaySeconds": 0.5 }""");

        world.Sdk.Ads.ValidateIntegration();
        world.Sdk.Ads.Init(world.Sdk.Settings.AppKey);

        Assert.Equal(0.5, world.Sdk.Ads.LoadDelaySeconds);
        Assert.All(TestWorld.Log(world).Lines, l => Assert.DoesNotContain("abcdef12", l.Message, StringComparison.Ordinal));
        // Masking keeps the first two characters and turns the other six into stars, so the log
        // still tells keys apart without holding one in full.
        Assert.Contains(TestWorld.Log(world).Of(LogLevel.Info), m => m.Contains("ab******", StringComparison.Ordinal));
    }

    private sealed class AdCaller : Behaviour
    {
        public int CalledAt = -1;
        public int ArrivedAt = -1;
        public int ArrivedOnThread = -1;

        protected override void OnFrame()
        {
            // CalledAt doubles as the guard that limits the request to the first frame; without
            // it, later frames would subscribe and initialize again.
            if (CalledAt >= 0)
            {
                return;
            }

            CalledAt = Time.FrameCount;
            World.Sdk.Ads.InitializationCompleted += () =>
            {
                ArrivedAt = World.Time.FrameCount;
                ArrivedOnThread = Environment.CurrentManagedThreadId;
            };
            World.Sdk.Ads.Init("key");
            // Still -1 right after Init, which shows that the event is not raised within the call.
            Assert.Equal(-1, ArrivedAt);
        }
    }
}
