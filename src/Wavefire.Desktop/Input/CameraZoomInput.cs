using Wavefire.Game;
using Wavefire.Platform;

namespace Wavefire.Desktop.Input;

/// <summary>The mouse wheel and the zoom actions (the pad's shoulders, = and -) move the camera nearer or farther while a fight runs.</summary>
/// <remarks>
/// Not on the home screen, where the view frames the menu, nor while play stands still under a panel; the
/// wheel over the interface belongs to the interface.
/// </remarks>
public static class CameraZoomInput
{
    /// <summary>Zooms by this frame's wheel turn and the zoom actions' presses (wheel away or zoom in: nearer).</summary>
    public static void Apply(World world, float wheel, bool zoomIn, bool zoomOut, bool pointerOverUi)
    {
        ArgumentNullException.ThrowIfNull(world);
        float nearer = (pointerOverUi ? 0f : wheel) + (zoomIn ? 1f : 0f) - (zoomOut ? 1f : 0f);
        if (nearer == 0f || world.Time.TimeScale <= 0f || PanelCtrl.HomeUp)
        {
            return;
        }

        world.Preferences.ZoomOut(-nearer);
    }
}
