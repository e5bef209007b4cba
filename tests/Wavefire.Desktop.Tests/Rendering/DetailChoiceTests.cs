/*
 * Checks the pixel widths at which DetailChoice changes mesh detail, once against the error the
 * built sphere really shows and once against fixed widths on both sides of each limit.
 */
using Wavefire.Desktop.Rendering;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class DetailChoiceTests
{
    [Theory]
    [InlineData(MeshDetail.Medium, DetailChoice.FullFromPixels)]
    [InlineData(MeshDetail.Coarse, DetailChoice.MediumFromPixels)]
    [InlineData(MeshDetail.Minimal, DetailChoice.CoarseFromPixels)]
    public void At_the_widest_size_a_detail_is_used_for_its_outline_strays_about_a_pixel(MeshDetail detail, float widestPixels)
    {
        // The sphere's equator seen from above: how far inside the true circle its edges cut, scaled to the screen.
        MeshGeometry g = PrimitiveGeometry.Build(PrimitiveShape.Sphere, detail);
        var equator = g.Positions.Where(static p => MathF.Abs(p.Y) < 1e-4f).Select(static p => MathF.Atan2(p.Z, p.X)).Order().ToArray();
        // The first angle is appended again one full turn later, so the gap that closes the circle
        // is measured too.
        float widestGap = equator.Zip(equator.Skip(1).Append(equator[0] + (2 * MathF.PI)), static (a, b) => b - a).Max();
        // The middle of a chord lies r(1 - cos(gap / 2)) inside its arc, with r = 0.5 for the unit
        // sphere. A gap of 45° at 20 pixels wide strays about 0.76 pixels.
        float strayPixels = 0.5f * (1f - MathF.Cos(widestGap / 2f)) * widestPixels;

        Assert.InRange(strayPixels, 0.5f, 1.5f);
    }

    /// <summary>
    /// Each limit belongs to the finer detail: 36 pixels is still Full, 35.9 is already Medium.
    /// </summary>
    [Theory]
    [InlineData(400f, MeshDetail.Full)]
    [InlineData(36f, MeshDetail.Full)]
    [InlineData(35.9f, MeshDetail.Medium)]
    [InlineData(20f, MeshDetail.Medium)]
    [InlineData(19.9f, MeshDetail.Coarse)]
    [InlineData(10f, MeshDetail.Coarse)]
    [InlineData(9.9f, MeshDetail.Minimal)]
    [InlineData(1f, MeshDetail.Minimal)]
    public void The_detail_follows_the_width_on_screen(float pixelsAcross, MeshDetail detail)
    {
        Assert.Equal(detail, DetailChoice.For(pixelsAcross));
    }
}
