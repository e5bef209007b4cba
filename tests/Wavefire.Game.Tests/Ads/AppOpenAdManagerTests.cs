/*
 * Steps a headless world through the life of an app-open ad: loading, showing, closing and
 * failing. AdsFixture supplies the world, moves time in 0.02 s frames and exposes the log, while
 * the tests compare log lines with the manager's fields and with the ad on screen. Timing matters
 * throughout, because the fixture sets a load delay of one second and the manager shows its ad by
 * itself after five.
 */
using Wavefire.Platform.Sdk;

namespace Wavefire.Game.Tests.Ads;

public sealed class AppOpenAdManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own world and log.
    /// </summary>
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Counts log messages equal to the whole line, so repeated events show up as 2 and not just as
    /// present.
    /// </summary>
    private int Count(string line) => _f.Log.Count(l => l == line);

    [Fact]
    public void The_ad_shows_five_seconds_after_start_and_loads_the_next_once_dismissed()
    {
        AppOpenAdManager manager = _f.Add<AppOpenAdManager>();
        Assert.Same(manager, AppOpenAdManager.ins);

        // Just short of five seconds: the ad has been loaded since about one second but must not
        // be on screen yet.
        _f.Seconds(4.9);
        Assert.NotNull(manager.appOpenAd);
        Assert.Null(_f.Ads.Showing);

        _f.Seconds(0.2);
        Assert.Equal(AdKind.AppOpen, _f.Ads.Showing!.Kind);
        Assert.True(manager.isShowingAd);
        Assert.Equal(1, Count("Displayed app open ad"));
        Assert.Equal(1, Count("Recorded ad impression"));
        Assert.Equal(1, Count("Received paid event. (currency: USD, value: 1200"));

        _f.Seconds(3);
        _f.CloseAd();
        Assert.Equal(1, Count("Closed app open ad"));
        Assert.False(manager.isShowingAd);
        Assert.Null(manager.appOpenAd);
        // Slightly more than the one-second load delay, enough for the replacement ad to arrive.
        _f.Seconds(1.1);
        Assert.NotNull(manager.appOpenAd);
    }

    [Theory]
    [InlineData(AppState.Foreground, true)]
    [InlineData(AppState.Background, false)]
    public void Returning_to_the_foreground_shows_the_loaded_ad(AppState state, bool shown)
    {
        // A scale of 0 holds back the automatic show, which runs on scaled time, while loading
        // goes on in real time. Any ad seen later must therefore come from the reported app state.
        _f.World.Time.TimeScale = 0f;
        AppOpenAdManager manager = _f.Add<AppOpenAdManager>();
        _f.Seconds(6);
        Assert.Null(_f.Ads.Showing);

        _f.World.Sdk.AppOpen.ReportAppState(state);
        _f.World.Steps(2);

        Assert.Contains("App State is " + state, _f.Log);
        Assert.Equal(shown, _f.Ads.Showing != null);
        Assert.Equal(shown, manager.isShowingAd);
    }

    [Fact]
    public void Coming_back_while_the_ad_is_on_screen_shows_nothing_more()
    {
        _f.Add<AppOpenAdManager>();
        // At 5.1 seconds the automatic show has just happened, so the ad is up when the foreground
        // report comes in.
        _f.Seconds(5.1);

        _f.World.Sdk.AppOpen.ReportAppState(AppState.Foreground);
        _f.World.Steps(2);

        Assert.Equal(1, Count("Displayed app open ad"));
    }

    [Fact]
    public void Two_shows_before_the_ad_is_presented_hear_each_event_twice_and_load_two_ads()
    {
        AppOpenAdManager manager = _f.Add<AppOpenAdManager>();
        // Stops the five-second show from adding a third call to the two made below.
        _f.World.Time.TimeScale = 0f;
        _f.Seconds(1.1);

        manager.ShowAppOpenAds();
        // No frame is stepped between the calls, so both reach the same ad before it is presented,
        // and each event is then logged twice.
        manager.ShowAppOpenAds();
        _f.World.Steps(1);
        Assert.Equal(2, Count("Displayed app open ad"));

        _f.Seconds(3);
        _f.CloseAd();
        Assert.Equal(2, Count("Closed app open ad"));
    }

    [Fact]
    public void A_failed_load_is_logged_and_not_retried_so_nothing_ever_shows()
    {
        _f.Ads.FailLoads = true;
        AppOpenAdManager manager = _f.Add<AppOpenAdManager>();
        _f.Seconds(1.1);
        Assert.Equal(1, Count("Failed to load the ad. (reason: No fill (stand-in set to fail))"));

        // Loading would work from here on, so a retry would succeed. The five seconds cover both
        // the automatic show and a load delay, and the foreground report gives one more chance to
        // show.
        _f.Ads.FailLoads = false;
        _f.Seconds(5);
        _f.World.Sdk.AppOpen.ReportAppState(AppState.Foreground);
        _f.World.Steps(2);

        Assert.Null(manager.appOpenAd);
        Assert.Null(_f.Ads.Showing);
    }

    [Fact]
    public void A_presentation_failure_drops_the_ad_and_loads_another()
    {
        AppOpenAdManager manager = _f.Add<AppOpenAdManager>();
        // The 1.1 seconds stepped in here also load the app-open ad, since both managers live in
        // the same world.
        ManagerAds ads = _f.StartedManager();
        // Occupies the screen, which makes the app-open show below fail.
        ads.ShowInterstitial(null);

        manager.ShowAppOpenAds();
        _f.World.Steps(1);
        Assert.Equal(1, Count("Failed to present the ad (reason: Another ad is on screen)"));
        Assert.Null(manager.appOpenAd);
        Assert.False(manager.isShowingAd);

        // The failed ad was dropped, so a non-null value here is a newly loaded one.
        _f.Seconds(1.1);
        Assert.NotNull(manager.appOpenAd);
    }
}
