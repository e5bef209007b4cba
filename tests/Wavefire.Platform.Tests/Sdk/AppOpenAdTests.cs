/*
 * Checks that app-open adverts and app state changes reach their subscribers through stepped
 * frames, not from inside the call that causes them.
 */
using Wavefire.Platform.Sdk;

namespace Wavefire.Platform.Tests.Sdk;

public sealed class AppOpenAdTests
{
    [Fact]
    public void Showing_twice_before_presentation_is_one_show_heard_by_both_subscriptions()
    {
        World world = TestWorld.Create();
        AppOpenAd? ad = null;
        world.Sdk.AppOpen.Load(world.Sdk.Settings.AppOpenAdUnitId, (loaded, error) => ad = loaded);
        // 51 frames of 0.02 s make 1.02 s, enough for the load callback to deliver the advert
        // under the default settings.
        world.StepFrames(51, 0.02);
        Assert.NotNull(ad);

        int presented = 0, dismissed = 0;
        for (int i = 0; i < 2; i++)
        {
            ad.Presented += () => presented++;
            ad.Dismissed += () => dismissed++;
            ad.Show();
        }

        world.StepFrame(0.02);
        // Two subscriptions times one show gives 2; had the second Show counted separately, the
        // total would be 4.
        Assert.Equal(2, presented);
        Assert.Equal(AdKind.AppOpen, world.Sdk.Ads.Showing!.Kind);

        // Another 3 s lets the countdown run out, after which Close returns true.
        world.StepFrames(150, 0.02);
        Assert.True(world.Sdk.Ads.Showing.Close());
        world.StepFrame(0.02);
        Assert.Equal(2, dismissed);
        Assert.False(ad.CanShow);
    }

    [Fact]
    public void App_state_changes_reach_subscribers_in_a_later_frame()
    {
        World world = TestWorld.Create();
        var states = new List<AppState>();
        world.Sdk.AppOpen.AppStateChanged += states.Add;

        world.Sdk.AppOpen.ReportAppState(AppState.Background);
        world.Sdk.AppOpen.ReportAppState(AppState.Foreground);
        Assert.Empty(states);

        world.StepFrame(0.02);
        // Both changes arrive in one frame and in the order they were reported.
        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }
}
