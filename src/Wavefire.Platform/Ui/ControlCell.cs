namespace Wavefire.Platform.Ui;

/// <summary>One place a binding lives: an action's key or button column.</summary>
/// <param name="Action">The action's name, as the host publishes it.</param>
/// <param name="Column">Which of its bindings.</param>
public readonly record struct ControlCell(string Action, ControlColumn Column);
