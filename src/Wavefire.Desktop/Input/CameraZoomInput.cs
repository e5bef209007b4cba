using Wavefire.Game;
using Wavefire.Platform;

namespace Wavefire.Desktop.Input;

/// <summary>The mouse wheel and the pad's shoulders move the camera nearer or farther while a fight runs.</summary>
/// <remarks>
/// Not on the home screen, where the view frames the menu, nor while play stands still under a panel; the
/// wheel over the interface belongs to the interface.
/// </remarks>
public static class CameraZoomInput
{
    /// <summary>Zooms by this frame's wheel turn and shoulder presses (wheel away or the right shoulder: nearer).</summary>
    public static void Apply(World world, in RawInput raw, bool pointerOverUi)
    {
        ArgumentNullException.ThrowIfNull(world);
        float nearer = (pointerOverUi ? 0f : raw.Wheel) + (raw.ZoomIn ? 1f : 0f) - (raw.ZoomOut ? 1f : 0f);
        if (nearer == 0f || world.Time.TimeScale <= 0f || PanelCtrl.HomeUp)
        {
            return;
        }

        world.Preferences.ZoomOut(-nearer);
    }
}
