namespace Wavefire.Platform.Ui;

/// <summary>The kinds of device a player can use; the last one used decides the prompts.</summary>
public enum InputDevice
{
    /// <summary>Keyboard and mouse (and the pointer on the on-screen controls).</summary>
    KeyboardMouse,

    /// <summary>A gamepad.</summary>
    Gamepad,
}
