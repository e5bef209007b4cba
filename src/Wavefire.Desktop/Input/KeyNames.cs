using Raylib_cs;

namespace Wavefire.Desktop.Input;

/// <summary>Keyboard keys by the name the settings file uses (raylib's) and the name the player reads.</summary>
/// <remarks>Raylib's letter keys are physical positions: "W" is the same place on every layout.</remarks>
public static class KeyNames
{
    private static readonly Dictionary<KeyboardKey, string> Shown = BuildShown();
    private static readonly Dictionary<string, KeyboardKey> ByName = BuildByName();

    /// <summary>The key as the player reads it ("W", "ESC", "=", "UP").</summary>
    public static string Show(KeyboardKey key) => Shown.TryGetValue(key, out string? name) ? name : string.Empty;

    /// <summary>The key's name in the settings file (raylib's name, such as "W" or "Escape").</summary>
    public static string Write(KeyboardKey key) => key.ToString();

    /// <summary>The key a settings-file name stands for, in any letter case; false for names that are not a keyboard key.</summary>
    public static bool TryRead(string name, out KeyboardKey key) => ByName.TryGetValue(name, out key);

    private static Dictionary<KeyboardKey, string> BuildShown()
    {
        var symbols = new Dictionary<KeyboardKey, string>
        {
            [KeyboardKey.Apostrophe] = "'",
            [KeyboardKey.Comma] = ",",
            [KeyboardKey.Minus] = "-",
            [KeyboardKey.Period] = ".",
            [KeyboardKey.Slash] = "/",
            [KeyboardKey.Semicolon] = ";",
            [KeyboardKey.Equal] = "=",
            [KeyboardKey.LeftBracket] = "[",
            [KeyboardKey.Backslash] = "\\",
            [KeyboardKey.RightBracket] = "]",
            [KeyboardKey.Grave] = "`",
            [KeyboardKey.Escape] = "ESC",
            [KeyboardKey.Backspace] = "BACKSPACE",
            [KeyboardKey.PageUp] = "PAGE UP",
            [KeyboardKey.PageDown] = "PAGE DOWN",
            [KeyboardKey.CapsLock] = "CAPS LOCK",
            [KeyboardKey.ScrollLock] = "SCROLL LOCK",
            [KeyboardKey.NumLock] = "NUM LOCK",
            [KeyboardKey.PrintScreen] = "PRINT SCREEN",
            [KeyboardKey.KpDecimal] = "NUM .",
            [KeyboardKey.KpDivide] = "NUM /",
            [KeyboardKey.KpMultiply] = "NUM *",
            [KeyboardKey.KpSubtract] = "NUM -",
            [KeyboardKey.KpAdd] = "NUM +",
            [KeyboardKey.KpEnter] = "NUM ENTER",
            [KeyboardKey.KpEqual] = "NUM =",
            [KeyboardKey.LeftShift] = "LEFT SHIFT",
            [KeyboardKey.LeftControl] = "LEFT CTRL",
            [KeyboardKey.LeftAlt] = "LEFT ALT",
            [KeyboardKey.LeftSuper] = "LEFT SUPER",
            [KeyboardKey.RightShift] = "RIGHT SHIFT",
            [KeyboardKey.RightControl] = "RIGHT CTRL",
            [KeyboardKey.RightAlt] = "RIGHT ALT",
            [KeyboardKey.RightSuper] = "RIGHT SUPER",
            [KeyboardKey.KeyboardMenu] = "MENU",
        };

        var shown = new Dictionary<KeyboardKey, string>();
        foreach (KeyboardKey key in Keyboard())
        {
            int code = (int)key;
            string name = key.ToString();
            shown[key] = symbols.TryGetValue(key, out string? symbol) ? symbol
                : code is >= (int)KeyboardKey.Zero and <= (int)KeyboardKey.Nine ? ((char)code).ToString()
                : code is >= (int)KeyboardKey.Kp0 and <= (int)KeyboardKey.Kp9 ? "NUM " + (code - (int)KeyboardKey.Kp0)
                : name.ToUpperInvariant();
        }

        return shown;
    }

    private static Dictionary<string, KeyboardKey> BuildByName()
    {
        var byName = new Dictionary<string, KeyboardKey>(StringComparer.OrdinalIgnoreCase);
        foreach (KeyboardKey key in Keyboard())
        {
            byName[key.ToString()] = key;
        }

        return byName;
    }

    /// <summary>Every key of a desktop keyboard: raylib's list without "no key" and the phone buttons.</summary>
    private static IEnumerable<KeyboardKey> Keyboard() =>
        Enum.GetValues<KeyboardKey>().Where(k => k is not (KeyboardKey.Null or KeyboardKey.Back or KeyboardKey.Menu or KeyboardKey.VolumeUp or KeyboardKey.VolumeDown));
}
