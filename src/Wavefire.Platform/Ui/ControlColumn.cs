namespace Wavefire.Platform.Ui;

/// <summary>The columns of the controls table: two keyboard keys and one gamepad button per action.</summary>
public enum ControlColumn
{
    /// <summary>The main keyboard key.</summary>
    Key,

    /// <summary>The second keyboard key (arrows beside WASD, say).</summary>
    AltKey,

    /// <summary>The gamepad button.</summary>
    Button,
}
