namespace Wavefire.Platform.Ui;

/// <summary>One action of the controls table and its three bindings.</summary>
/// <param name="Action">The action's name, used to ask for a rebind.</param>
/// <param name="Label">The action as the player reads it.</param>
/// <param name="Key">The main keyboard key.</param>
/// <param name="AltKey">The second keyboard key.</param>
/// <param name="Button">The gamepad button.</param>
public sealed record ControlRow(string Action, string Label, ControlSlot Key, ControlSlot AltKey, ControlSlot Button)
{
    /// <summary>The cell in <paramref name="column"/>.</summary>
    public ControlSlot this[ControlColumn column] => column switch
    {
        ControlColumn.Key => Key,
        ControlColumn.AltKey => AltKey,
        _ => Button,
    };
}
