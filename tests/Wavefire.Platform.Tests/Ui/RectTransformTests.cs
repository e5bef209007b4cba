/*
 * Checks how anchors, pivot, offsets and size turn into screen corners, and that a position set in
 * world space lands on the pivot. Each test builds rects on a fixture canvas, steps the world so
 * the layout runs, then compares corners in pixels. Expected values are written in canvas units
 * multiplied by the canvas scale.
 */
using System.Numerics;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class RectTransformTests
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1080, 1080, 0.75f)]
    public void AnchorsPivotAndSizeGiveTheCornersAtAnyScreenSize(int width, int height, float scale)
    {
        var ui = new UiFixture();
        RectTransform corner = ui.Element(ui.Canvas.Node, "Coins", Vector2.One, Vector2.One, new Vector2(-10, -20), new Vector2(200, 100));
        RectTransform stretched = ui.Canvas.Node.AddChild("Flash").AddComponent<RectTransform>();
        stretched.StretchToParent();
        stretched.OffsetMin = new Vector2(10, 20);
        stretched.OffsetMax = new Vector2(-30, -40);

        // Built at the reference size; the resize must keep every anchored position.
        ui.World.Screen.Resize(width, height);
        ui.World.Steps(1);

        // At 1080 × 1080 the width ratio is 0.5625 and the height ratio 1; the expected 0.75 is
        // their geometric mean, not their average.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 1e-4f);
        // The far edges are the margins plus the size: 10 + 200 = 210 and 20 + 100 = 120. At 1280
        // × 720 the lower left corner is (1140, 640).
        AssertCorners(corner, new Vector2(width - (210 * scale), height - (120 * scale)), new Vector2(width - (10 * scale), height - (20 * scale)));
        AssertCorners(stretched, new Vector2(10, 20) * scale, new Vector2(width - (30 * scale), height - (40 * scale)));
        Assert.Equal(new Vector2(-10, -20), corner.AnchoredPosition, new Vec2Tolerance(1e-3f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnchoredPositionIsKeptWhateverOrderTheAnchorsAndPivotAreSetIn(bool positionFirst)
    {
        var ui = new UiFixture(1280, 720);
        RectTransform bar = ui.Canvas.Node.AddChild("BossBar").AddComponent<RectTransform>();
        bar.SizeDelta = new Vector2(800, 50);
        // The position is set either before or after the anchors and pivot change; both must end
        // at the same place, so changing them may not rewrite the anchored position.
        if (positionFirst)
        {
            bar.AnchoredPosition = new Vector2(0, -400);
        }

        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1f);
        bar.Pivot = new Vector2(0.5f, 0f);
        if (!positionFirst)
        {
            bar.AnchoredPosition = new Vector2(0, -400);
        }

        ui.World.Steps(1);

        // The bar's bottom edge sits 400 reference pixels below the top centre.
        float s = 2f / 3f;
        // The pivot is on the bottom edge, so the top is 400 - 50 = 350 units below the screen's
        // top. In pixels the bar runs from about (373.3, 453.3) to (906.7, 486.7).
        AssertCorners(bar, new Vector2(640 - (400 * s), 720 - (400 * s)), new Vector2(640 + (400 * s), 720 - (350 * s)));
        Assert.Equal(new Vector2(0, -400), bar.AnchoredPosition, new Vec2Tolerance(1e-3f));
    }

    [Fact]
    public void SettingAWorldPositionFromTheCameraPutsThePivotOnThatScreenPoint()
    {
        var ui = new UiFixture(1280, 720);
        Camera camera = new Node(ui.World, "Camera").AddComponent<Camera>();
        camera.Node.Position = new Vector3(0, 15, -12);
        camera.Node.LookAt(Vector3.Zero);
        RectTransform holder = ui.Centred(ui.Canvas.Node, "Holder", new Vector2(300, 100), new Vector2(400, 400));
        // A scaled parent, so that setting the world position has to work through both this scale
        // and the canvas's.
        holder.Node.LocalScale = new Vector3(1.5f);
        RectTransform marker = ui.Element(holder.Node, "Marker", Vector2.Zero, new Vector2(0.25f, 0f), Vector2.Zero, new Vector2(80, 40));
        ui.World.Steps(1);

        Vector3 screen = camera.WorldToScreenPoint(new Vector3(4, 0, 3));
        // Overlay canvas positions are screen pixels, so the projected point is used directly,
        // with its Z replaced by 0.
        marker.Node.Position = screen with { Z = 0 };

        Span<Vector3> c = stackalloc Vector3[4];
        marker.GetWorldCorners(c);
        // The marker's pivot is (0.25, 0), a quarter of the way along the bottom edge from corner
        // 0 to corner 3.
        Vector3 pivot = c[0] + ((c[3] - c[0]) * 0.25f);
        Assert.Equal(screen.X, pivot.X, 1e-2f);
        Assert.Equal(screen.Y, pivot.Y, 1e-2f);
        // The parent's 1.5 and the canvas's 2/3 cancel out, leaving a width of 80 pixels.
        Assert.Equal(80 * 1.5f * (2f / 3f), c[3].X - c[0].X, 1e-3f);
    }

    /// <summary>
    /// Expects the corners in the order lower left, upper left, upper right, lower right, for a
    /// rect that is not rotated.
    /// </summary>
    private static void AssertCorners(RectTransform rect, Vector2 min, Vector2 max)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var tolerance = new Vec2Tolerance(1e-2f);
        Assert.Equal(min, new Vector2(c[0].X, c[0].Y), tolerance);
        Assert.Equal(new Vector2(min.X, max.Y), new Vector2(c[1].X, c[1].Y), tolerance);
        Assert.Equal(max, new Vector2(c[2].X, c[2].Y), tolerance);
        Assert.Equal(new Vector2(max.X, min.Y), new Vector2(c[3].X, c[3].Y), tolerance);
    }
}
