/*
 * Checks the margin CanvasPass.OnScreen allows around a 1280 × 720 screen before it drops a bar.
 */
using Wavefire.Content.Tests;
using Wavefire.Desktop.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class CanvasPassTests
{
    /// <summary>
    /// A bar at left -150 ends at -50, off the screen but near enough to keep; at -205 it ends at
    /// -105 and is dropped. Upward, a bottom edge at -25 is kept and one at -35 is not.
    /// </summary>
    [Theory]
    [InlineData(600f, 300f, true)]
    [InlineData(-150f, 300f, true)]
    [InlineData(-205f, 300f, false)]
    [InlineData(600f, -55f, true)]
    [InlineData(600f, -65f, false)]
    [InlineData(1300f, 300f, true)]
    [InlineData(1400f, 300f, false)]
    [InlineData(600f, 900f, false)]
    public void World_bars_wholly_off_the_screen_are_skipped_but_ones_whose_text_may_spill_onto_it_are_kept(float left, float top, bool drawn)
    {
        World world = TestWorld.Create();
        try
        {
            world.Screen.Resize(1280, 720);

            // A bar 100 × 30 pixels; corners bottom left, top left, top right, bottom right.
            Vector2[] corners = [new(left, top + 30f), new(left, top), new(left + 100f, top), new(left + 100f, top + 30f)];

            Assert.Equal(drawn, CanvasPass.OnScreen(world.Screen, corners));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
