/*
 * Switches the frame-rate label on and off in the loaded gameplay scene and reads back which
 * labels OverlayPass would draw. Toggle applies the switch, lets the world run a little and
 * returns what Apply reported, which is whether the scene's own label shows the rate.
 */
using Wavefire.Content;
using Wavefire.Content.Tests;
using Wavefire.Desktop.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>F3 in the shipped scene: the frame-rate label goes away when switched off, also while an ad covers the game.</summary>
public sealed class FrameRateSwitchTests : IDisposable
{
    private readonly World _world;
    private readonly FrameRateSwitch _switch = new();

    public FrameRateSwitchTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(10);
    }

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void Switched_on_the_scene_shows_the_rate_and_switched_off_it_shows_nothing()
    {
        Assert.True(Toggle(true));
        Assert.Contains(OverlayPass.GameLabels(_world), l => l.Text.StartsWith("FPS", StringComparison.Ordinal));

        Assert.True(Toggle(false));
        Assert.Empty(OverlayPass.GameLabels(_world));
    }

    [Fact]
    public void Switched_off_while_an_ad_covers_the_game_no_stale_label_stays()
    {
        Assert.True(Toggle(true));
        _world.Sdk.Ads.LoadInterstitial();
        // The interstitial loads over several steps, so the test polls for at most 300 of them; if
        // it is still not ready, showing it fails the assertion below.
        for (int i = 0; i < 300 && !_world.Sdk.Ads.IsInterstitialReady; i++)
        {
            _world.Steps(1);
        }

        Assert.True(_world.Sdk.Ads.ShowInterstitial());
        _world.Steps(1);

        // Asked to show the rate while the advert is up, Apply must answer false, although the
        // same call answered true before.
        Assert.False(_switch.Apply(_world, true), "the covered scene's label was left to show the rate");
        Assert.False(Toggle(false));
        Assert.Empty(OverlayPass.GameLabels(_world));
    }

    private bool Toggle(bool show)
    {
        bool scene = _switch.Apply(_world, show);
        // The labels are read only after these steps, which give the scene time to act on the
        // switch.
        _world.Steps(3);
        return scene;
    }
}
