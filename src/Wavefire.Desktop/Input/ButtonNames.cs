using Raylib_cs;

namespace Wavefire.Desktop.Input;

/// <summary>Gamepad buttons by the name the player reads, which is also their name in the settings file.</summary>
/// <remarks>Face buttons take the Xbox letters by position: raylib reports positions, not labels.</remarks>
public static class ButtonNames
{
    private static readonly Dictionary<GamepadButton, string> Shown = new()
    {
        [GamepadButton.LeftFaceUp] = "D-PAD UP",
        [GamepadButton.LeftFaceRight] = "D-PAD RIGHT",
        [GamepadButton.LeftFaceDown] = "D-PAD DOWN",
        [GamepadButton.LeftFaceLeft] = "D-PAD LEFT",
        [GamepadButton.RightFaceUp] = "Y",
        [GamepadButton.RightFaceRight] = "B",
        [GamepadButton.RightFaceDown] = "A",
        [GamepadButton.RightFaceLeft] = "X",
        [GamepadButton.LeftTrigger1] = "LB",
        [GamepadButton.LeftTrigger2] = "LT",
        [GamepadButton.RightTrigger1] = "RB",
        [GamepadButton.RightTrigger2] = "RT",
        [GamepadButton.MiddleLeft] = "SELECT",
        [GamepadButton.Middle] = "GUIDE",
        [GamepadButton.MiddleRight] = "START",
        [GamepadButton.LeftThumb] = "L3",
        [GamepadButton.RightThumb] = "R3",
    };

    private static readonly Dictionary<string, GamepadButton> ByName = Shown.ToDictionary(p => p.Value, p => p.Key, StringComparer.OrdinalIgnoreCase);

    /// <summary>Every button a binding can name.</summary>
    public static IReadOnlyCollection<GamepadButton> All => Shown.Keys;

    /// <summary>The button as the player reads it ("A", "START", "LB").</summary>
    public static string Show(GamepadButton button) => Shown.TryGetValue(button, out string? name) ? name : string.Empty;

    /// <summary>The button a name stands for, in any letter case.</summary>
    public static bool TryRead(string name, out GamepadButton button) => ByName.TryGetValue(name, out button);
}
