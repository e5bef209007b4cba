/*
 * Checks that a stretched SafeArea shrinks by the banner's strip while a banner shows and grows
 * back once it is destroyed. A stick anchored to the area's lower left corner shows that children
 * follow. Bottom and Top read laid-out corners in pixels, so a frame must run after each change.
 */
using System.Numerics;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Sdk;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class SafeAreaTests
{
    [Theory]
    [InlineData(1280, 720, BannerPosition.Bottom)]
    [InlineData(1024, 768, BannerPosition.Bottom)]
    [InlineData(2560, 1080, BannerPosition.Top)]
    public void A_safe_area_gives_up_the_banner_strip_while_it_shows_and_a_bottom_control_rides_with_it(int width, int height, BannerPosition position)
    {
        var ui = new UiFixture(width, height);
        RectTransform area = ui.Canvas.Node.AddChild("Area").AddComponent<RectTransform>();
        area.StretchToParent();
        area.Node.AddComponent<SafeArea>();
        RectTransform stick = ui.Element(area.Node, "Stick", Vector2.Zero, Vector2.Zero, new Vector2(40, 30), new Vector2(300, 300));
        ui.World.Steps(1);
        float s = ui.Canvas.ScaleFactor;
        // The stick's 30 units are scaled to pixels, 20 of them at 1280 × 720; the last argument
        // is decimal places, not a tolerance.
        Assert.Equal(30 * s, Bottom(stick), 2);

        ui.World.Sdk.Ads.LoadBanner(position);
        // Gives the banner 1.2 seconds of world time to appear before it is checked.
        ui.World.StepFrames(60, 0.02);
        Assert.True(ui.World.Sdk.Ads.IsBannerShown);

        float strip = AdService.BannerPixels(height);
        bool bottom = position == BannerPosition.Bottom;
        // A bottom banner raises only the lower edge and a top banner lowers only the upper one;
        // the opposite edge stays on the screen's.
        Assert.Equal(bottom ? strip : 0f, Bottom(area), 2);
        Assert.Equal(bottom ? height : height - strip, Top(area), 2);
        Assert.Equal((bottom ? strip : 0f) + (30 * s), Bottom(stick), 2);

        ui.World.Sdk.Ads.DestroyBanner();
        ui.World.Steps(1);
        Assert.Equal(0f, Bottom(area), 2);
        Assert.Equal(height, Top(area), 2);
        Assert.Equal(30 * s, Bottom(stick), 2);
    }

    private static float Bottom(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return c[0].Y;
    }

    private static float Top(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return c[1].Y;
    }
}
