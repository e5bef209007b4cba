using Raylib_cs;

namespace Wavefire.Desktop.Input;

/// <summary>One frame of device state, read from raylib (or made up by a test); the bindings give it meaning.</summary>
public struct RawInput
{
    /// <summary>The mouse in window pixels, origin at the top left.</summary>
    public Vector2 Pointer;

    /// <summary>The left mouse button is held.</summary>
    public bool PointerHeld;

    /// <summary>The mouse moved this frame.</summary>
    public bool PointerMoved;

    /// <summary>The keyboard keys held.</summary>
    public KeySet KeysDown;

    /// <summary>The keyboard keys that went down this frame.</summary>
    public KeySet KeysPressed;

    /// <summary>The gamepad buttons held, one bit per raylib button code.</summary>
    public uint ButtonsDown;

    /// <summary>The gamepad buttons that went down this frame.</summary>
    public uint ButtonsPressed;

    /// <summary>The left stick, as raylib gives it (x right, y down, each −1 to 1).</summary>
    public Vector2 GamepadLeft;

    /// <summary>The right stick, as raylib gives it.</summary>
    public Vector2 GamepadRight;

    /// <summary>A frame in which <paramref name="keys"/> went down (and are held).</summary>
    public static RawInput KeyPress(params ReadOnlySpan<KeyboardKey> keys)
    {
        KeySet set = KeySet.Of(keys);
        return new RawInput { KeysDown = set, KeysPressed = set };
    }

    /// <summary>A frame in which <paramref name="keys"/> are held (having gone down earlier).</summary>
    public static RawInput KeysHeld(params ReadOnlySpan<KeyboardKey> keys) => new() { KeysDown = KeySet.Of(keys) };

    /// <summary>A frame in which <paramref name="button"/> went down (and is held).</summary>
    public static RawInput ButtonPress(GamepadButton button) => new() { ButtonsDown = Bit(button), ButtonsPressed = Bit(button) };

    /// <summary>The bit of <paramref name="button"/> in <see cref="ButtonsDown"/> and <see cref="ButtonsPressed"/>.</summary>
    public static uint Bit(GamepadButton button) => button == GamepadButton.Unknown ? 0u : 1u << (int)button;

    /// <summary>The same frame with the keys and buttons forgotten (the pointer and sticks stay).</summary>
    public readonly RawInput WithoutPresses() => this with { KeysDown = default, KeysPressed = default, ButtonsDown = 0, ButtonsPressed = 0 };

    /// <summary>The mouse wheel's turn this frame in notches (positive away from the player).</summary>
    public float Wheel;
}
