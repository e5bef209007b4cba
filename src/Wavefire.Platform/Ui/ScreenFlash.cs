using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>Draws the full-screen flashes placed under its node at the player's flash strength (<see cref="PlayerPreferences.FlashScale"/>).</summary>
/// <remarks>
/// It scales through each flash's tint, so the game's own fade of the flash colour runs and ends as the game
/// wrote it; only what is drawn is fainter, or nothing at all.
/// </remarks>
public sealed class ScreenFlash : Behaviour
{
    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        var tint = new Color(1f, 1f, 1f, World.Preferences.FlashScale);
        for (int i = 0; i < Node.ChildCount; i++)
        {
            Node flash = Node.GetChild(i);
            if (flash.ActiveSelf && flash.GetComponent<Graphic>() is { } graphic && graphic.Tint != tint)
            {
                graphic.Tint = tint;
            }
        }
    }
}
