using Raylib_cs;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Input;

/// <summary>Publishes the bindings to the game's <see cref="ControlBoard"/>: the controls page's rows and the names prompts use.</summary>
public static class ControlTable
{
    /// <summary>The name prompts use for the four move keys together ("WASD").</summary>
    public const string Move = "Move";

    private static readonly ControlAction[] MoveKeys = [ControlAction.MoveUp, ControlAction.MoveLeft, ControlAction.MoveDown, ControlAction.MoveRight];

    /// <summary>Replaces what <paramref name="board"/> shows with <paramref name="bindings"/>.</summary>
    public static void Publish(ControlBindings bindings, ControlBoard board)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(board);
        var rows = new List<ControlRow>();
        var keyNames = new Dictionary<string, string>(StringComparer.Ordinal);
        var buttonNames = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (ControlAction action in ControlBindings.Actions)
        {
            string name = ControlBindings.Name(action);
            rows.Add(new ControlRow(name, ControlBindings.Label(action), KeySlot(bindings, action, 0), KeySlot(bindings, action, 1), ButtonSlot(bindings, action)));
            if (ControlBindings.TakesKeys(action))
            {
                keyNames[name] = FirstKey(bindings, action);
            }

            if (ControlBindings.TakesButton(action))
            {
                buttonNames[name] = ButtonNames.Show(bindings.Button(action));
            }
        }

        keyNames[Move] = MoveName(bindings);
        board.Publish(rows, keyNames, buttonNames);
    }

    private static ControlSlot KeySlot(ControlBindings bindings, ControlAction action, int slot)
    {
        if (!ControlBindings.TakesKeys(action))
        {
            return new ControlSlot(false, string.Empty, string.Empty);
        }

        KeyboardKey key = bindings.Key(action, slot);
        return new ControlSlot(true, KeyNames.Show(key), Labels(bindings.OthersOnKey(key, action)));
    }

    private static ControlSlot ButtonSlot(ControlBindings bindings, ControlAction action)
    {
        if (!ControlBindings.TakesButton(action))
        {
            return new ControlSlot(false, string.Empty, string.Empty);
        }

        GamepadButton button = bindings.Button(action);
        return new ControlSlot(true, ButtonNames.Show(button), Labels(bindings.OthersOnButton(button, action)));
    }

    private static string Labels(IEnumerable<ControlAction> actions) => string.Join(", ", actions.Select(ControlBindings.Label));

    /// <summary>The key a prompt names for an action: its first bound key.</summary>
    private static string FirstKey(ControlBindings bindings, ControlAction action)
    {
        KeyboardKey key = bindings.Key(action, 0) != KeyboardKey.Null ? bindings.Key(action, 0) : bindings.Key(action, 1);
        return key == KeyboardKey.Null ? "—" : KeyNames.Show(key);
    }

    /// <summary>Up, left, down, right: single letters run together ("WASD"), longer names keep a space ("UP LEFT DOWN RIGHT").</summary>
    private static string MoveName(ControlBindings bindings)
    {
        string[] names = MoveKeys.Select(a => FirstKey(bindings, a)).ToArray();
        return string.Join(names.All(n => n.Length == 1) ? string.Empty : " ", names);
    }
}
