using Raylib_cs;

namespace Wavefire.Desktop.Input;

/// <summary>Reads the mouse, keyboard and first gamepad from raylib into a <see cref="RawInput"/>.</summary>
public static class RaylibInputReader
{
    private const int Pad = 0;

    /// <summary>This frame's device state.</summary>
    /// <remarks>Raylib's letter keys are physical positions, so WASD is the same block on every layout.</remarks>
    public static RawInput Read()
    {
        var raw = new RawInput
        {
            Pointer = Raylib.GetMousePosition(),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerMoved = Raylib.GetMouseDelta() != Vector2.Zero,
            Up = Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
            Down = Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down),
            Left = Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
            Right = Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right),
            Back = Raylib.IsKeyPressed(KeyboardKey.Escape),
            Reload = Raylib.IsKeyPressed(KeyboardKey.R),
            KeyL = Raylib.IsKeyPressed(KeyboardKey.L),
            Wheel = Raylib.GetMouseWheelMove(),
        };

        if (Raylib.IsGamepadAvailable(Pad))
        {
            raw.GamepadLeft = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            raw.GamepadRight = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
            raw.GamepadButton = Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown;
            raw.Back |= Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight);
            raw.Reload |= Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceLeft);
            raw.Confirm = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown);
            raw.ZoomIn = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightTrigger1);
            raw.ZoomOut = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftTrigger1);
            raw.FocusMove = new Vector2(
                Pressed(GamepadButton.LeftFaceRight) - Pressed(GamepadButton.LeftFaceLeft),
                Pressed(GamepadButton.LeftFaceUp) - Pressed(GamepadButton.LeftFaceDown));
        }

        return raw;
    }

    private static float Pressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(Pad, button) ? 1f : 0f;
}
