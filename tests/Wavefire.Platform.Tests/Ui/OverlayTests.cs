/*
 * Checks the immediate-mode overlay: FpsLabel adds its labels during a frame's overlay callback,
 * and the test reads the resulting list after stepping the world.
 */
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class OverlayTests
{
    [Fact]
    public void LabelsLastOneFrameAndDeeperOnesAreDrawnFirst()
    {
        World world = TestWorld.Create();
        FpsLabel fps = new Node(world, "Fps").AddComponent<FpsLabel>();

        world.Steps(1);
        // The labels were added at depths 0, -1 and 2, so sorting from deepest gives back, fps,
        // front.
        Assert.Equal(["back", "fps 1", "front"], world.Ui.Overlay.Labels.Select(l => l.Text));
        Assert.Equal(new OverlayLabel(10, 10, 200, 40, "fps 1", 30, Color.Yellow, 0), world.Ui.Overlay.Labels[1]);

        fps.Enabled = false;
        // With the behaviour disabled nothing adds labels in this frame, and the last frame's must
        // not linger.
        world.Steps(1);
        Assert.Empty(world.Ui.Overlay.Labels);
    }

    private sealed class FpsLabel : Behaviour
    {
        protected override void OnOverlay()
        {
            OverlayGui ui = World.Ui.Overlay;
            ui.Label(10, 10, 200, 40, $"fps {World.Time.FrameCount}", 30, Color.Yellow);
            ui.Depth = -1;
            ui.Label(0, 0, 50, 50, "front");
            ui.Depth = 2;
            ui.Label(0, 0, 50, 50, "back");
        }
    }
}
