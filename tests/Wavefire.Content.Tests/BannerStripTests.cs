/*
 * Builds the gameplay scene at several screen sizes and measures where the graphics lie against
 * the strip the advert banner takes. Home loads the scene with a finished tutorial, and Play goes
 * on from there into the level. Shown then gathers the drawn graphics, and Bottom and Top give
 * their extents in pixels. Each banner test first asserts that the banner is up or absent, since
 * the layout checks mean nothing otherwise.
 */
using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Sdk;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The advert banner has the bottom strip to itself: the display in play lays out above it at every screen shape.</summary>
public sealed class BannerStripTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Set by Home as soon as the world exists, so Dispose can shut it down even when a later step
    /// throws; null if creation itself failed.
    /// </summary>
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1440, 900)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void While_the_banner_shows_no_caption_stick_button_or_bar_in_play_lies_under_it(int width, int height)
    {
        World world = Play(width, height, failAds: false);
        Assert.True(world.Sdk.Ads.IsBannerShown);
        Reload(world);
        // A boss brings up its health bar, so that the bar is among the graphics measured.
        BossSpawner.Instance!.Spawn("BossSpider", PlayerController.Instance!.Node.Position + new Vector3(0, 0, 12), Quaternion.Identity);
        world.Play(3);
        Assert.True(Find(world, "ReloadCountdown").ActiveInHierarchy);
        Assert.True(Find(world, "BossHpbarHolder").ChildCount > 0);

        float strip = AdService.BannerPixels(height);
        // Half a pixel of slack lets a graphic sit exactly on the strip's edge despite rounding.
        // Names and heights are collected so that a failure lists the offenders.
        List<string> under = [.. Shown(world).Where(g => Bottom(g) < strip - 0.5f).Select(g => g.Node.Name + " at " + Bottom(g))];

        Assert.Empty(under);
        // Guards against an empty or far too high layout passing: some caption must start less
        // than 60 units above the strip, scaled from a height of 1080, so 40 pixels at 720.
        Assert.Contains(Shown(world), g => g.Node.Name == "Caption" && Bottom(g) < strip + (60f * height / 1080f));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void On_the_home_menu_no_button_or_caption_lies_under_the_banner(int width, int height)
    {
        World world = Home(width, height, failAds: false);
        world.Play(75);
        Assert.True(world.Sdk.Ads.IsBannerShown);
        Assert.True(Find(world, "MainMenuPannel").ActiveInHierarchy);

        float strip = AdService.BannerPixels(height);
        List<string> under = [.. Shown(world).Where(g => Bottom(g) < strip - 0.5f).Select(g => g.Node.Parent!.Name + "/" + g.Node.Name + " at " + Bottom(g))];

        Assert.Empty(under);
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, false)]
    public void Without_a_banner_the_display_uses_the_full_height(int width, int height, bool failAds)
    {
        World world = Play(width, height, failAds);
        // Two ways to have no banner: its load fails, or it was up and is then hidden, in which
        // case the layout has to come back down.
        if (!failAds)
        {
            Assert.True(world.Sdk.Ads.IsBannerShown);
            ManagerAds.ins!.HideBanner();
            world.Play(2);
        }

        Assert.False(world.Sdk.Ads.IsBannerShown);
        Span<Vector3> corners = stackalloc Vector3[4];
        Find(world, "GameplayPanel").GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corner 0 is at the bottom and corner 1 at the top, so the panel must span the whole
        // screen height.
        Assert.Equal(0f, corners[0].Y, 2);
        Assert.Equal(height, corners[1].Y, 2);
        // With the strip free, at least one caption must reach down into it, the opposite of the
        // rule while a banner shows.
        Assert.Contains(Shown(world), g => g.Node.Name == "Caption" && Bottom(g) < AdService.BannerPixels(height));
    }

    /// <summary>A finished tutorial on a screen of the given size, PLAY pressed, and a second and a half for the banner to load.</summary>
    private World Play(int width, int height, bool failAds)
    {
        World world = Home(width, height, failAds);
        Tap.On(world, "PlayButton");
        world.Play(75);
        return world;
    }

    /// <summary>A finished tutorial on a screen of the given size, on the home menu.</summary>
    private World Home(int width, int height, bool failAds)
    {
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, "data.json"), MainGame.Progress);
        World world = _world = ContentWorld.Create(_data);
        // Size and advert failure are set before the scene loads, so that nothing in it starts
        // under other settings.
        world.Screen.Resize(width, height);
        world.Sdk.Ads.FailLoads = failAds;
        world.Scenes.LoadNow(GameContent.GameplayScene);
        // At 50 frames a second this is 1.6 s, longer than the second the start button takes to
        // grow in, so Play can tap it.
        world.Play(80);
        return world;
    }

    /// <summary>Fires a burst with the aim stick, then asks for a reload, so the countdown shows and the reload button locks.</summary>
    private static void Reload(World world)
    {
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(1f, 0f));
        world.Play(30);
        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        world.Play(1);
        world.Ui.PressShortcut(ShortcutKey.Reload);
        world.Play(2);
    }

    /// <summary>
    /// Throws with the name when the node is missing, which tells more than a null reference later
    /// on.
    /// </summary>
    private static Node Find(World world, string name) => world.FindByName(name) ?? throw new InvalidOperationException(name + " is not in the scene");

    /// <summary>The screen canvas's graphics that draw now, but the full-screen ones (the damage flash, the dimmers).</summary>
    private static List<Graphic> Shown(World world)
    {
        var graphics = new List<Graphic>();
        Find(world, "Interface").GetComponent<Canvas>()!.CollectGraphics(graphics);
        // A graphic is dropped only if it touches both the bottom and the top: at height 720, one
        // from 0 to 720 goes, while one from 0 to 100 stays and counts as under the banner.
        graphics.RemoveAll(g => Bottom(g) <= 0.5f && Top(g) >= world.Screen.Height - 0.5f);
        return graphics;
    }

    /// <summary>
    /// The lowest of all four corners, so the result also holds for a rotated or flipped graphic.
    /// </summary>
    private static float Bottom(Graphic g)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        g.RectTransform!.GetWorldCorners(c);
        return MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
    }

    private static float Top(Graphic g)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        g.RectTransform!.GetWorldCorners(c);
        return MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
    }
}
