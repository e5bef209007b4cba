using Raylib_cs;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Input;

/// <summary>Answers the game's request to bind the next key or button pressed.</summary>
/// <remarks>Esc cancels and Backspace empties a key cell; while a cell waits, presses do nothing else.</remarks>
public static class RebindCapture
{
    /// <summary>Looks at one frame's presses for the cell <paramref name="board"/> waits on, and binds it in <paramref name="bindings"/>.</summary>
    public static RebindOutcome Answer(ControlBoard board, ControlBindings bindings, in RawInput raw)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(bindings);
        if (board.Capturing is not { } cell)
        {
            return RebindOutcome.Idle;
        }

        if (!ControlBindings.TryFind(cell.Action, out ControlAction action) || raw.KeysPressed.Has(KeyboardKey.Escape))
        {
            board.EndCapture();
            return RebindOutcome.Cancelled;
        }

        if (cell.Column == ControlColumn.Button ? !TryButton(bindings, action, raw) : !TryKey(bindings, action, cell.Column == ControlColumn.Key ? 0 : 1, raw))
        {
            return RebindOutcome.Waiting;
        }

        board.EndCapture();
        return RebindOutcome.Bound;
    }

    private static bool TryKey(ControlBindings bindings, ControlAction action, int slot, in RawInput raw)
    {
        if (!raw.KeysPressed.TryFirst(out KeyboardKey key))
        {
            return false;
        }

        bindings.BindKey(action, slot, key == KeyboardKey.Backspace ? KeyboardKey.Null : key);
        return true;
    }

    private static bool TryButton(ControlBindings bindings, ControlAction action, in RawInput raw)
    {
        if (raw.ButtonsPressed == 0)
        {
            return false;
        }

        var button = (GamepadButton)System.Numerics.BitOperations.TrailingZeroCount(raw.ButtonsPressed);
        bindings.BindButton(action, button);
        return true;
    }
}
