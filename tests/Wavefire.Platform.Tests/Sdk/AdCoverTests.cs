/*
 * Checks that a full-screen ad freezes the game beneath it while the ad itself goes on. Show loads
 * the ads, puts one kind on screen and journals its events; GameClock counts what game time
 * drives. The tests compare the clock's state before, during and after the ad, both for a running
 * game and for one paused by its own time scale.
 */
using System.Collections;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Sdk;
using Wavefire.Platform.Tweening;

namespace Wavefire.Platform.Tests.Sdk;

public sealed class AdCoverTests
{
    /// <summary>Real seconds as whole 0.02 s frames.</summary>
    private static void Seconds(World world, double seconds) => world.StepFrames((int)Math.Round(seconds / 0.02), 0.02);

    /// <summary>Puts a loaded ad of <paramref name="kind"/> on screen and journals the SDK's events for it.</summary>
    private static void Show(World world, AdKind kind, List<string> events)
    {
        AdService ads = world.Sdk.Ads;
        ads.RewardedOpened += () => events.Add("opened");
        ads.InterstitialOpened += () => events.Add("opened");
        ads.Rewarded += _ => events.Add("rewarded");
        ads.RewardedClosed += () => events.Add("closed");
        ads.InterstitialClosed += () => events.Add("closed");
        AppOpenAd? appOpen = null;
        ads.LoadInterstitial();
        ads.LoadRewarded();
        world.Sdk.AppOpen.Load("unit", (ad, _) => appOpen = ad);
        // Loading takes time, so 55 frames pass before the ad is shown. The game runs normally
        // during them.
        Seconds(world, 1.1);

        switch (kind)
        {
            case AdKind.Interstitial:
                Assert.True(ads.ShowInterstitial());
                break;
            case AdKind.Rewarded:
                Assert.True(ads.ShowRewarded());
                break;
            default:
                // An app-open ad raises its events on the ad object, not on the service, so they
                // can only be hooked up once loading has delivered it, and before Show.
                appOpen!.Presented += () => events.Add("opened");
                appOpen.Dismissed += () => events.Add("closed");
                appOpen.Show();
                break;
        }
    }

    [Theory]
    [InlineData(AdKind.Interstitial, new[] { "opened", "closed" })]
    [InlineData(AdKind.Rewarded, new[] { "opened", "rewarded", "closed" })]
    [InlineData(AdKind.AppOpen, new[] { "opened", "closed" })]
    public void A_full_screen_ad_suspends_the_game_while_its_own_countdown_events_and_close_go_on(AdKind kind, string[] expected)
    {
        World world = TestWorld.Create();
        var game = new Node(world, "Game").AddComponent<GameClock>();
        Rigidbody body = game.Node.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(1, 0, 0);
        // An unscaled tween ignores the time scale, so its standing still shows that the ad
        // suspends more than scaled time.
        game.Node.AddChild("Spinner").TweenLocalMoveX(100f, 100f).SetUnscaled();
        game.StartRoutine(game.CountSeconds());
        var events = new List<string>();
        Show(world, kind, events);
        // The snapshot is taken a frame after opening, so the comparison starts with the game
        // already suspended.
        world.StepFrame(0.02);
        (int, int, int, Vector3, float, float) before = game.Snapshot();

        Seconds(world, 6.0);

        Assert.Equal(before, game.Snapshot());
        // The suspension leaves the time scale alone, so a value the game sets itself is not
        // overwritten.
        Assert.Equal(1f, world.Time.TimeScale);
        AdOverlay overlay = world.Sdk.Ads.Showing!;
        Assert.Equal(0f, overlay.Remaining);
        // Everything but the final "closed" has arrived while the ad is still up, so the events do
        // not depend on the game's frames.
        Assert.Equal(expected[..^1], events);

        Assert.True(overlay.Close());
        Seconds(world, 1.0);

        Assert.Equal(expected, events);
        (int steps, int frames, int seconds, Vector3 at, float spinner, float time) = game.Snapshot();
        // One second is 50 frames of 0.02 with a physics step in each. The one-second wait was
        // partly run when the ad opened; it resumes where it stopped, so exactly one more whole
        // second is counted.
        Assert.Equal((before.Item1 + 50, before.Item2 + 50, before.Item3 + 1), (steps, frames, seconds));
        Assert.True(at.X > before.Item4.X && spinner > before.Item5, "motion stood still after the ad closed");
        Assert.Equal(before.Item6 + 1f, time, 3);
    }

    [Fact]
    public void A_game_paused_under_an_ad_is_still_paused_when_it_closes()
    {
        World world = TestWorld.Create();
        var game = new Node(world, "Game").AddComponent<GameClock>();
        Show(world, AdKind.Interstitial, []);
        world.Time.TimeScale = 0f;
        int frames = game.Frames;

        Seconds(world, 3.0);
        Assert.Equal(frames, game.Frames);
        Assert.True(world.Sdk.Ads.Showing!.Close());
        world.StepFrame(0.02);

        Assert.Equal(0f, world.Time.TimeScale);
        // OnFrame still runs at time scale zero, so this extra frame shows the suspension has
        // ended while the game's own pause remains.
        Assert.Equal(frames + 1, game.Frames);
    }

    /// <summary>Counts what the game's time drives: steps, frames, whole scaled seconds waited, and where things are.</summary>
    private sealed class GameClock : Behaviour
    {
        public int Steps;

        public int Frames;

        public int WholeSeconds;

        /// <summary>
        /// Needs a child named Spinner on the node, so a test has to add it before taking a
        /// snapshot.
        /// </summary>
        public (int, int, int, Vector3, float, float) Snapshot() =>
            (Steps, Frames, WholeSeconds, Node.Position, Node.Find("Spinner")!.LocalPosition.X, World.Time.Time);

        /// <summary>
        /// Never ends by itself; it counts on scaled time, so it stops with the game.
        /// </summary>
        public IEnumerator CountSeconds()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                WholeSeconds++;
            }
        }

        protected override void OnPhysicsStep() => Steps++;

        protected override void OnFrame() => Frames++;
    }
}
