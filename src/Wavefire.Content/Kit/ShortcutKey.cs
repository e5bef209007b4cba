using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Kit;

/// <summary>Clicks the first clickable of its buttons when a named shortcut is pressed (a key or pad button of the desktop).</summary>
/// <remarks>
/// Listing several buttons lets one key toggle: Back lists the resume button before the pause button,
/// so it resumes while paused and pauses in play, and does nothing where neither is shown.
/// </remarks>
public sealed class ShortcutKey : Behaviour
{
    /// <summary>The shortcut that reloads the gun.</summary>
    public const string Reload = "Reload";

    /// <summary>The shortcut's name, as the host presses it.</summary>
    public string Shortcut = UiSystem.BackShortcut;

    /// <summary>The buttons, in the order they are tried.</summary>
    public List<Button> Buttons = [];

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!World.Ui.ShortcutPressed(Shortcut))
        {
            return;
        }

        foreach (Button button in Buttons)
        {
            if (button.IsClickable)
            {
                button.Click();
                return;
            }
        }
    }
}
