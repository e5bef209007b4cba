/*
 * Steps a test world at fixed frame times and reads the one overlay label that ShowFPS puts up,
 * checking its text, its rectangle and its behaviour at time scale zero. xUnit builds a new
 * instance for each case, so no test sees another's world.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Core;

public sealed class ShowFpsTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// 1 / 0.08 is 12.5 and must give 12, not 13; 1 / 0.015 is about 66.7 and gives 67.
    /// </summary>
    [Theory]
    [InlineData(0.02, "FPS: 50")]
    [InlineData(0.4, "FPS: 2")]
    [InlineData(0.08, "FPS: 12")]
    [InlineData(0.015, "FPS: 67")]
    public void The_label_shows_the_frame_rate_rounded_halves_to_even_in_its_corner(double frame, string text)
    {
        new Node(_world, "ShowFPS").AddComponent<ShowFPS>();

        _world.StepFrames(3, frame);

        OverlayLabel label = Assert.Single(_world.Ui.Overlay.Labels);
        Assert.Equal(text, label.Text);
        Assert.Equal((5f, 40f, 1000f, 250f, 2), (label.X, label.Y, label.Width, label.Height, label.Depth));
    }

    [Fact]
    public void While_paused_the_label_keeps_the_last_rate_and_takes_up_again_on_resume()
    {
        new Node(_world, "ShowFPS").AddComponent<ShowFPS>();
        _world.StepFrames(10, 0.02);

        _world.Time.TimeScale = 0;
        // These frames would read 25 if they counted, so 50 proves the label stood still.
        _world.StepFrames(30, 0.04);
        Assert.Equal("FPS: 50", Assert.Single(_world.Ui.Overlay.Labels).Text);

        _world.Time.TimeScale = 1;
        _world.StepFrames(5, 0.04);
        Assert.Equal("FPS: 25", Assert.Single(_world.Ui.Overlay.Labels).Text);
    }
}
