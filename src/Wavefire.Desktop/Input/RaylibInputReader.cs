/*
 * Polls raylib for the left mouse button, pointer, wheel, keyboard and one gamepad, and packs keys
 * and buttons into bit sets. Read keeps nothing between calls, but it empties raylib's key queue.
 * Call it once per frame, since a second call would miss the quick taps.
 */
using Raylib_cs;

namespace Wavefire.Desktop.Input;

/// <summary>Reads the mouse, keyboard and first gamepad from raylib into a <see cref="RawInput"/>.</summary>
public static class RaylibInputReader
{
    private const int Pad = 0;
    /// <summary>
    /// Built once, so the enum is not listed again each frame; Null is left out because it stands
    /// for no key.
    /// </summary>
    private static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();
    private static readonly GamepadButton[] Buttons = [.. ButtonNames.All];

    /// <summary>This frame's device state.</summary>
    public static RawInput Read()
    {
        var raw = new RawInput
        {
            Pointer = Raylib.GetMousePosition(),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerMoved = Raylib.GetMouseDelta() != Vector2.Zero,
            Wheel = Raylib.GetMouseWheelMove(),
        };

        foreach (KeyboardKey key in Keys)
        {
            if (Raylib.IsKeyDown(key))
            {
                raw.KeysDown.Add(key);
            }

            if (Raylib.IsKeyPressed(key))
            {
                raw.KeysPressed.Add(key);
            }
        }

        // A tap that goes down and up within one frame is missed above but waits in raylib's key queue.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // A key already found above only sets its bit again. A quick tap can therefore be in
            // KeysPressed while absent from KeysDown.
            raw.KeysPressed.Add((KeyboardKey)code);
        }

        // With no pad connected, the sticks stay at zero and both button masks at 0.
        if (Raylib.IsGamepadAvailable(Pad))
        {
            raw.GamepadLeft = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            raw.GamepadRight = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
            foreach (GamepadButton button in Buttons)
            {
                if (Raylib.IsGamepadButtonDown(Pad, button))
                {
                    raw.ButtonsDown |= RawInput.Bit(button);
                }

                if (Raylib.IsGamepadButtonPressed(Pad, button))
                {
                    raw.ButtonsPressed |= RawInput.Bit(button);
                }
            }
        }

        return raw;
    }
}
