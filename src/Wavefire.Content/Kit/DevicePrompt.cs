using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Kit;

/// <summary>A caption that names the controls of the device the player used last.</summary>
public sealed class DevicePrompt : Behaviour
{
    /// <summary>The caption shown while keyboard and mouse (or touch) are in use.</summary>
    public string KeyboardMouse = string.Empty;

    /// <summary>The caption shown while a gamepad is in use.</summary>
    public string Gamepad = string.Empty;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = World.Ui.LastDevice == InputDevice.Gamepad ? Gamepad : KeyboardMouse;
        }
    }
}
