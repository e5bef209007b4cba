namespace Wavefire.Platform.Ui;

/// <summary>Which device input the desktop's input mapper feeds into a stick.</summary>
public enum StickRole
{
    /// <summary>Fed by the pointer only.</summary>
    None,

    /// <summary>Movement: keys WASD or arrows, a gamepad's left stick.</summary>
    Move,

    /// <summary>Aiming and firing: the mouse held toward the cursor, a gamepad's right stick.</summary>
    Aim,
}
