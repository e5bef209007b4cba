/*
 * Drives ManagerAds against the ad SDK of a fresh AdsFixture, which xUnit builds for each test
 * case and disposes after it. A test adds the manager, lets time pass with Seconds or Steps so
 * that loads, views and retries can finish, and then reads the SDK state, the analytics events,
 * the revenue records and the log. Whether an ad is ready depends on how much time has passed
 * since the manager was added, so the waits between calls are part of each scenario.
 */
using System.Text.Json;
using Wavefire.Platform.Sdk;

namespace Wavefire.Game.Tests.Ads;

public sealed class ManagerAdsTests : IDisposable
{
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The test switch is set after Add has returned, so the manager has to choose its key later
    /// than that; reading it while being added would fail the second row.
    /// </summary>
    [Theory]
    [InlineData(false, AdsFixture.AppKey)]
    [InlineData(true, AdsFixture.TestKey)]
    public void Start_up_initialises_with_the_settings_key_loads_both_formats_shows_the_banner_and_survives_loads(bool testMode, string expectedKey)
    {
        ManagerAds ads = _f.Add<ManagerAds>();
        ads.enableTestMode = testMode;
        // The static reference is already set when Add returns, before a frame has run.
        Assert.Same(ads, ManagerAds.ins);

        _f.Seconds(1.1);

        Assert.Equal(expectedKey, ads.appKey);
        Assert.True(_f.Ads.IsInitialized);
        Assert.True(_f.Ads.IsInterstitialReady);
        Assert.True(_f.Ads.IsRewardedAvailable);
        Assert.True(_f.Ads.IsBannerShown);
        Assert.Equal(BannerPosition.Bottom, _f.Ads.BannerPosition);
        Assert.True(ads.Node.IsKept);
        // Impressions are let through because the banner shown at start-up may report one;
        // anything else logged here would be an unasked-for event.
        Assert.DoesNotContain(_f.AnalyticsEvents(), e => e.Event != "ad_impression");
    }

    [Fact]
    public void An_interstitial_with_nothing_ready_is_dropped_and_a_load_is_asked_for()
    {
        ManagerAds ads = _f.Add<ManagerAds>();
        // A single step starts the manager but leaves no time for a load to finish, so the request
        // below finds nothing ready.
        _f.World.Steps(1);
        bool called = false;

        ads.ShowInterstitial(_ => called = true);
        _f.Seconds(1.1);

        Assert.Null(_f.Ads.Showing);
        Assert.DoesNotContain(_f.AnalyticsEvents(), e => e.Event == "INTER_ADS");
        Assert.True(_f.Ads.IsInterstitialReady);
        // The interstitial has become ready by now, so these extra seconds show that the earlier
        // request was dropped and not queued for the next ad.
        _f.Seconds(4);
        Assert.False(called);
        Assert.Null(ads.OnInterstitialClosed);
    }

    [Fact]
    public void A_ready_interstitial_is_shown_logged_and_hands_back_once_when_closed_then_the_next_loads()
    {
        ManagerAds ads = _f.StartedManager();
        int calls = 0;

        ads.ShowInterstitial(_ => calls++);
        Assert.Equal(AdKind.Interstitial, _f.Ads.Showing!.Kind);
        // Impressions are filtered out because they come from the ads themselves, the banner
        // included, and not from the request.
        Assert.Equal(["INTER_ADS"], _f.AnalyticsEvents().Select(e => e.Event).Where(n => n != "ad_impression"));

        _f.Seconds(3);
        _f.CloseAd();
        Assert.Equal(1, calls);
        // The stored callback is cleared on closing, so a later ad cannot call it again.
        Assert.Null(ads.OnInterstitialClosed);

        _f.Seconds(1.1);
        Assert.True(_f.Ads.IsInterstitialReady);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(5.0, true)]
    [InlineData(2.0, false)]
    public void A_rewarded_video_answers_once_true_when_watched_and_false_when_closed_early(double watched, bool earned)
    {
        ManagerAds ads = _f.StartedManager();
        // The ad has to run and reward by a clock that ignores the game's time scale. The check
        // for 0 further down also proves that the manager leaves a paused game paused.
        _f.World.Time.TimeScale = 0f;
        var answers = new List<bool>();

        ads.ShowRewarded(answers.Add);
        _f.Seconds(watched);
        _f.CloseAd();

        Assert.Equal([earned], answers);
        Assert.Equal(earned, ads.receivedRewardComplete);
        Assert.Contains(_f.AnalyticsEvents(), e => e.Event == "REWARD_ADS");
        Assert.Equal(0f, _f.World.Time.TimeScale);
        // The next rewarded video loads although the time scale is still 0.
        _f.Seconds(1.1);
        Assert.True(_f.Ads.IsRewardedAvailable);
    }

    [Fact]
    public void Asking_for_a_second_rewarded_video_before_the_first_ends_answers_only_the_second_caller()
    {
        ManagerAds ads = _f.StartedManager();
        var answers = new List<string>();

        // Both requests come in the same frame. The manager keeps one callback, so the second
        // replaces the first, and the single finished video answers "second True" alone.
        ads.ShowRewarded(r => answers.Add("first " + r));
        ads.ShowRewarded(r => answers.Add("second " + r));
        _f.Seconds(5);
        _f.CloseAd();

        Assert.Equal(["second True"], answers);
    }

    [Fact]
    public void Rewarded_videos_that_are_unavailable_or_fail_to_show_never_answer()
    {
        // Covers two ways to get no video: first nothing is loaded yet, then a loaded video cannot
        // open because an interstitial holds the screen.
        ManagerAds ads = _f.Add<ManagerAds>();
        _f.World.Steps(1);
        var answers = new List<bool>();
        ads.ShowRewarded(answers.Add);
        Assert.DoesNotContain(_f.AnalyticsEvents(), e => e.Event == "REWARD_ADS");

        _f.Seconds(1.1);
        // A null callback is accepted, and closing this ad later must cope with it.
        ads.ShowInterstitial(null);
        ads.ShowRewarded(answers.Add);
        _f.World.Steps(2);

        Assert.Equal(AdKind.Interstitial, _f.Ads.Showing!.Kind);
        Assert.Contains(_f.Log, l => l.Contains("rewarded video failed to show", StringComparison.Ordinal));
        // The failed show leaves the callback stored, which makes the last check meaningful:
        // closing the interstitial must not call it.
        Assert.NotNull(ads.OnCompleteRewardMethod);
        _f.Seconds(3);
        _f.CloseAd();
        Assert.Empty(answers);
    }

    [Fact]
    public void A_shown_ad_reports_its_impression_to_analytics_and_attribution()
    {
        _f.Add<AttributionManager>();
        ManagerAds ads = _f.StartedManager();
        var impressions = new List<ImpressionData>();
        // Subscribed only after start-up, so the list misses the earlier impression and holds just
        // the interstitial's.
        _f.Ads.ImpressionDataReady += impressions.Add;

        ads.ShowInterstitial(null);
        _f.World.Steps(2);

        ImpressionData shown = Assert.Single(impressions);
        (string _, JsonElement ps) = _f.AnalyticsEvents().Last(e => e.Event == "ad_impression");
        Assert.Equal(
            ["ad_platform=ironSource", "ad_source=LocalNetwork", "ad_unit_name=interstitial", "ad_format=stand-in", "currency=USD"],
            ps.EnumerateObject().Take(5).Select(p => p.Name + "=" + p.Value.GetString()));
        // Order matters here: the five text parameters come first and the revenue value closes the
        // event.
        Assert.Equal("value", ps.EnumerateObject().Last().Name);
        JsonElement record = _f.RevenueRecords().Last();
        Assert.Equal(
            ["ironsource_sdk", "USD", "LocalNetwork", "interstitial", "DefaultInterstitial"],
            new[] { "source", "currency", "network", "unit", "placement" }.Select(k => record.GetProperty(k).GetString()));
        Assert.Equal(shown.Revenue, record.GetProperty("revenue").GetDouble());
        // One record dates from before the interstitial, from start-up with its banner, and one is
        // the interstitial's own, which is why Last is used above.
        Assert.Equal(2, _f.RevenueRecords().Count);
    }

    /// <summary>
    /// Analytics gets the revenue as a float, so 0.0123456789012345 is written as 0.012345679,
    /// while attribution gets the full double. With null revenue neither of them receives anything.
    /// </summary>
    [Theory]
    [InlineData(0.0123456789012345, "0.012345679")]
    [InlineData(0.5, "0.5")]
    [InlineData(null, null)]
    public void Revenue_reaches_analytics_in_single_precision_and_attribution_unchanged(double? revenue, string? analyticsValue)
    {
        _f.Add<AttributionManager>();
        ManagerAds ads = _f.Add<ManagerAds>();
        _f.World.Steps(1);
        // Removing the banner before it can report keeps its impression out of the lists, which
        // must hold only the one passed in by hand below.
        _f.Ads.DestroyBanner();

        ads.ImpressionDataReadyEvent(new ImpressionData("Net", "rewarded_video", "inst", "Place", revenue));

        var values = _f.AnalyticsEvents().Where(e => e.Event == "ad_impression").Select(e => e.Params.GetProperty("value").GetRawText());
        Assert.Equal(analyticsValue == null ? [] : [analyticsValue], values);
        var revenues = _f.RevenueRecords().Select(r => r.GetProperty("revenue").GetDouble());
        Assert.Equal(revenue is double r ? [r] : [], revenues);
    }

    [Fact]
    public void The_banner_hides_shows_again_and_retries_after_failed_loads()
    {
        ManagerAds ads = _f.StartedManager();
        ads.HideBanner();
        Assert.False(_f.Ads.IsBannerShown);

        _f.Ads.FailLoads = true;
        // Showing after hiding needs a new load, which is why the failure switch can keep the
        // banner away.
        ads.ShowBanner();
        _f.Seconds(2.5);
        Assert.False(_f.Ads.IsBannerShown);
        Assert.Contains(_f.Log, l => l.Contains("banner failed to load", StringComparison.Ordinal));

        // ShowBanner is not called again, so the banner can return only through a retry.
        _f.Ads.FailLoads = false;
        _f.Seconds(2.5);
        Assert.True(_f.Ads.IsBannerShown);
    }

    [Fact]
    public void Failed_interstitial_loads_are_retried_until_one_is_ready()
    {
        _f.Ads.FailLoads = true;
        _f.StartedManager();
        _f.Seconds(1.5);
        Assert.False(_f.Ads.IsInterstitialReady);

        // Nothing asks for an ad in this test; readiness after the switch is turned off comes from
        // the retry alone.
        _f.Ads.FailLoads = false;
        _f.Seconds(2.5);
        Assert.True(_f.Ads.IsInterstitialReady);
    }

    [Theory]
    [InlineData(AppState.Background, true)]
    [InlineData(AppState.Foreground, false)]
    public void The_app_state_reaches_the_ad_sdk_as_its_pause_state(AppState state, bool paused)
    {
        _f.StartedManager();
        // Both rows go to the background first, so the Foreground row tests a real return and
        // would fail if the resume were lost.
        _f.World.Sdk.AppOpen.ReportAppState(AppState.Background);
        _f.World.Sdk.AppOpen.ReportAppState(state);
        _f.World.Steps(2);

        Assert.Equal(paused, _f.Ads.IsApplicationPaused);
    }
}
