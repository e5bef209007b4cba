using Raylib_cs;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Input;

/// <summary>Which keys (up to two per action) and which gamepad button do what; kept in "settings.json" under "controls".</summary>
/// <remarks>
/// A key bound to two actions does both: the clash is shown on the controls page rather than resolved
/// behind the player's back, so no binding ever disappears by itself.
/// </remarks>
public sealed class ControlBindings
{
    /// <summary>Keyboard keys an action can have.</summary>
    public const int KeySlots = 2;

    private const int MaxNameText = 64;
    private static readonly ControlDefault[] Defaults =
    [
        new(ControlAction.MoveUp, "Move up", KeyboardKey.W, KeyboardKey.Up),
        new(ControlAction.MoveDown, "Move down", KeyboardKey.S, KeyboardKey.Down),
        new(ControlAction.MoveLeft, "Move left", KeyboardKey.A, KeyboardKey.Left),
        new(ControlAction.MoveRight, "Move right", KeyboardKey.D, KeyboardKey.Right),
        new(ControlAction.FireAtCursor, "Fire at the cursor", KeyboardKey.Space),
        new(ControlAction.Reload, "Reload", KeyboardKey.R, Button: GamepadButton.RightFaceLeft),
        new(ControlAction.Pause, "Pause / back", KeyboardKey.Escape, Button: GamepadButton.MiddleRight),
        new(ControlAction.Back, "Back", Button: GamepadButton.RightFaceRight, TakesKeys: false),
        new(ControlAction.Confirm, "Press", Button: GamepadButton.RightFaceDown, TakesKeys: false),
        new(ControlAction.FocusUp, "Menu up", Button: GamepadButton.LeftFaceUp, TakesKeys: false),
        new(ControlAction.FocusDown, "Menu down", Button: GamepadButton.LeftFaceDown, TakesKeys: false),
        new(ControlAction.FocusLeft, "Menu left", Button: GamepadButton.LeftFaceLeft, TakesKeys: false),
        new(ControlAction.FocusRight, "Menu right", Button: GamepadButton.LeftFaceRight, TakesKeys: false),
        new(ControlAction.ZoomIn, "Zoom in", KeyboardKey.Equal, Button: GamepadButton.RightTrigger1),
        new(ControlAction.ZoomOut, "Zoom out", KeyboardKey.Minus, Button: GamepadButton.LeftTrigger1),
        new(ControlAction.Fullscreen, "Fullscreen", KeyboardKey.F11),
        new(ControlAction.FrameRate, "Frame rate", KeyboardKey.F3),
        new(ControlAction.AppOpenAd, "App-open advert", KeyboardKey.L),
    ];

    private static readonly string[] Names = Defaults.Select(d => d.Action.ToString()).ToArray();

    private readonly KeyboardKey[] _keys = new KeyboardKey[Defaults.Length * KeySlots];
    private readonly GamepadButton[] _buttons = new GamepadButton[Defaults.Length];

    /// <summary>The bindings as they come out of the box: today's keys.</summary>
    public ControlBindings()
    {
        Reset();
    }

    /// <summary>Every action, in the order the controls page lists them.</summary>
    public static IEnumerable<ControlAction> Actions => Defaults.Select(d => d.Action);

    /// <summary>The keyboard bindings as the settings file holds them: action → key names, comma separated.</summary>
    public IReadOnlyDictionary<string, string> Keyboard => Defaults.Where(d => d.TakesKeys).ToDictionary(d => Name(d.Action), d => KeyText(d.Action));

    /// <summary>The gamepad bindings as the settings file holds them: action → button name.</summary>
    public IReadOnlyDictionary<string, string> Gamepad => Defaults.Where(d => d.TakesButton).ToDictionary(d => Name(d.Action), d => ButtonNames.Show(Button(d.Action)));

    /// <summary>The action's name in the settings file and on the board.</summary>
    public static string Name(ControlAction action) => Names[(int)action];

    /// <summary>The action as the player reads it.</summary>
    public static string Label(ControlAction action) => Defaults[(int)action].Label;

    /// <summary>The action a name stands for.</summary>
    public static bool TryFind(string name, out ControlAction action)
    {
        int i = Array.IndexOf(Names, name);
        action = i < 0 ? default : (ControlAction)i;
        return i >= 0;
    }

    /// <summary>True when keyboard keys can be bound to <paramref name="action"/>.</summary>
    public static bool TakesKeys(ControlAction action) => Defaults[(int)action].TakesKeys;

    /// <summary>True when a gamepad button can be bound to <paramref name="action"/>.</summary>
    public static bool TakesButton(ControlAction action) => Defaults[(int)action].TakesButton;

    /// <summary>The key in <paramref name="slot"/> (0 or 1) of <paramref name="action"/>; <see cref="KeyboardKey.Null"/> when empty.</summary>
    public KeyboardKey Key(ControlAction action, int slot) => _keys[((int)action * KeySlots) + slot];

    /// <summary>The button of <paramref name="action"/>; <see cref="GamepadButton.Unknown"/> when none.</summary>
    public GamepadButton Button(ControlAction action) => _buttons[(int)action];

    /// <summary>Binds <paramref name="key"/> (or nothing, with <see cref="KeyboardKey.Null"/>) to a slot of <paramref name="action"/>.</summary>
    /// <remarks>The action's other slot lets go of the same key: one key twice on one action means nothing.</remarks>
    public void BindKey(ControlAction action, int slot, KeyboardKey key)
    {
        if (!TakesKeys(action) || slot is < 0 or >= KeySlots)
        {
            return;
        }

        int other = ((int)action * KeySlots) + (1 - slot);
        if (key != KeyboardKey.Null && _keys[other] == key)
        {
            _keys[other] = KeyboardKey.Null;
        }

        _keys[((int)action * KeySlots) + slot] = key;
    }

    /// <summary>Binds <paramref name="button"/> (or nothing, with <see cref="GamepadButton.Unknown"/>) to <paramref name="action"/>.</summary>
    public void BindButton(ControlAction action, GamepadButton button)
    {
        if (TakesButton(action))
        {
            _buttons[(int)action] = button;
        }
    }

    /// <summary>Puts every binding back to its default.</summary>
    public void Reset()
    {
        foreach (ControlDefault d in Defaults)
        {
            _keys[(int)d.Action * KeySlots] = d.Key;
            _keys[((int)d.Action * KeySlots) + 1] = d.AltKey;
            _buttons[(int)d.Action] = d.Button;
        }
    }

    /// <summary>True while a key or the button of <paramref name="action"/> is held.</summary>
    public bool Held(ControlAction action, in RawInput raw) =>
        raw.KeysDown.Has(Key(action, 0)) || raw.KeysDown.Has(Key(action, 1)) || (raw.ButtonsDown & RawInput.Bit(Button(action))) != 0;

    /// <summary>True on the frame a key or the button of <paramref name="action"/> went down.</summary>
    public bool Pressed(ControlAction action, in RawInput raw) =>
        raw.KeysPressed.Has(Key(action, 0)) || raw.KeysPressed.Has(Key(action, 1)) || (raw.ButtonsPressed & RawInput.Bit(Button(action))) != 0;

    /// <summary>The other actions that <paramref name="key"/> is also bound to.</summary>
    public IEnumerable<ControlAction> OthersOnKey(KeyboardKey key, ControlAction except) =>
        key == KeyboardKey.Null ? [] : Actions.Where(a => a != except && (Key(a, 0) == key || Key(a, 1) == key));

    /// <summary>The other actions that <paramref name="button"/> is also bound to.</summary>
    public IEnumerable<ControlAction> OthersOnButton(GamepadButton button, ControlAction except) =>
        button == GamepadButton.Unknown ? [] : Actions.Where(a => a != except && Button(a) == button);

    /// <summary>
    /// The bindings in the settings' "controls" object (null: the defaults). Each action is read on its own:
    /// an unknown name, a key given twice or too many keys leave that action at its default, with a warning.
    /// </summary>
    public static ControlBindings From(JsonFields? controls)
    {
        var bindings = new ControlBindings();
        if (controls == null)
        {
            return bindings;
        }

        foreach (string group in controls.Keys)
        {
            if (group is not ("keyboard" or "gamepad"))
            {
                controls.Reject(group, "is not \"keyboard\" or \"gamepad\"; it is ignored");
            }
        }

        if (controls.Object("keyboard") is { } keyboard)
        {
            bindings.ReadKeys(keyboard);
        }

        if (controls.Object("gamepad") is { } gamepad)
        {
            bindings.ReadButtons(gamepad);
        }

        return bindings;
    }

    private void ReadKeys(JsonFields keyboard)
    {
        RejectUnknown(keyboard, TakesKeys, "keys");
        foreach (ControlDefault d in Defaults.Where(d => d.TakesKeys))
        {
            string name = Name(d.Action);
            string text = keyboard.Text(name, KeyText(d.Action), MaxNameText);
            string[] parts = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            var keys = new KeyboardKey[KeySlots];
            string? problem = parts.Length > KeySlots ? $"names more than {KeySlots} keys" : null;
            for (int i = 0; problem == null && i < parts.Length; i++)
            {
                if (!KeyNames.TryRead(parts[i], out keys[i]))
                {
                    problem = $"names \"{Shorten(parts[i])}\", which is not a key";
                }
                else if (i > 0 && keys[i] == keys[0])
                {
                    problem = $"names {parts[i]} twice";
                }
            }

            if (problem != null)
            {
                keyboard.Reject(name, problem + $"; it keeps its default {KeyText(d.Action)}");
                continue;
            }

            _keys[(int)d.Action * KeySlots] = keys[0];
            _keys[((int)d.Action * KeySlots) + 1] = keys[1];
        }
    }

    private void ReadButtons(JsonFields gamepad)
    {
        RejectUnknown(gamepad, TakesButton, "a button");
        foreach (ControlDefault d in Defaults.Where(d => d.TakesButton))
        {
            string name = Name(d.Action);
            string fallback = ButtonNames.Show(d.Button);
            string text = gamepad.Text(name, ButtonNames.Show(Button(d.Action)), MaxNameText).Trim();
            if (text.Length == 0)
            {
                _buttons[(int)d.Action] = GamepadButton.Unknown;
            }
            else if (ButtonNames.TryRead(text, out GamepadButton button))
            {
                _buttons[(int)d.Action] = button;
            }
            else
            {
                gamepad.Reject(name, $"names \"{Shorten(text)}\", which is not a gamepad button; it keeps its default {fallback}");
            }
        }
    }

    private static void RejectUnknown(JsonFields group, Func<ControlAction, bool> takes, string what)
    {
        foreach (string key in group.Keys)
        {
            if (!TryFind(key, out ControlAction action) || !takes(action))
            {
                group.Reject(Shorten(key), $"is not an action that takes {what}; it is ignored");
            }
        }
    }

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24] + "...";

    private string KeyText(ControlAction action) =>
        string.Join(", ", Enumerable.Range(0, KeySlots).Select(s => Key(action, s)).Where(k => k != KeyboardKey.Null).Select(KeyNames.Write));

    private sealed record ControlDefault(
        ControlAction Action,
        string Label,
        KeyboardKey Key = KeyboardKey.Null,
        KeyboardKey AltKey = KeyboardKey.Null,
        GamepadButton Button = GamepadButton.Unknown,
        bool TakesKeys = true)
    {
        public bool TakesButton => Button != GamepadButton.Unknown;
    }
}
