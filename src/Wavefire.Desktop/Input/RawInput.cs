namespace Wavefire.Desktop.Input;

/// <summary>One frame of device state, read from raylib (or made up by a test).</summary>
public struct RawInput
{
    /// <summary>The mouse in window pixels, origin at the top left.</summary>
    public Vector2 Pointer;

    /// <summary>The left mouse button is held.</summary>
    public bool PointerHeld;

    /// <summary>The mouse moved this frame.</summary>
    public bool PointerMoved;

    /// <summary>W or the up arrow is held.</summary>
    public bool Up;

    /// <summary>S or the down arrow is held.</summary>
    public bool Down;

    /// <summary>A or the left arrow is held.</summary>
    public bool Left;

    /// <summary>D or the right arrow is held.</summary>
    public bool Right;

    /// <summary>Esc (or the gamepad's start button) went down this frame.</summary>
    public bool Back;

    /// <summary>R (or the gamepad's left face button) went down this frame.</summary>
    public bool Reload;

    /// <summary>L went down this frame: the app-open advert's key.</summary>
    public bool KeyL;

    /// <summary>The gamepad's D-pad went down this frame: the way to move the button focus (x right, y up).</summary>
    public Vector2 FocusMove;

    /// <summary>The gamepad's bottom face button (A) went down this frame: press the focused button.</summary>
    public bool Confirm;

    /// <summary>The left stick, as raylib gives it (x right, y down, each −1 to 1).</summary>
    public Vector2 GamepadLeft;

    /// <summary>The right stick, as raylib gives it.</summary>
    public Vector2 GamepadRight;

    /// <summary>A gamepad button went down this frame.</summary>
    public bool GamepadButton;

    /// <summary>The mouse wheel's turn this frame in notches (positive away from the player).</summary>
    public float Wheel;

    /// <summary>The "ZoomIn" action (the pad's right shoulder) went down this frame.</summary>
    public bool ZoomIn;

    /// <summary>The "ZoomOut" action (the pad's left shoulder) went down this frame.</summary>
    public bool ZoomOut;
}
