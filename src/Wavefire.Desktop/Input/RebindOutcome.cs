namespace Wavefire.Desktop.Input;

/// <summary>What a frame did to a waiting cell.</summary>
public enum RebindOutcome
{
    /// <summary>No cell is waiting: the frame's presses act as usual.</summary>
    Idle,

    /// <summary>A cell is still waiting; the frame's presses were held back.</summary>
    Waiting,

    /// <summary>The cell was bound (or emptied); the bindings changed.</summary>
    Bound,

    /// <summary>The capture was cancelled.</summary>
    Cancelled,
}
