namespace Wavefire.Platform.Ui;

/// <summary>What one cell of the controls table shows.</summary>
/// <param name="Bindable">False where the action has no binding on this device (the move stick is a stick, not a button).</param>
/// <param name="Name">The bound key or button as the player reads it; empty when nothing is bound.</param>
/// <param name="Conflict">The other actions on the same key or button, joined for reading; empty when there are none.</param>
public readonly record struct ControlSlot(bool Bindable, string Name, string Conflict);
