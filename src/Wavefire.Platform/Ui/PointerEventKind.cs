namespace Wavefire.Platform.Ui;

/// <summary>What a queued pointer event says.</summary>
internal enum PointerEventKind
{
    Down,
    Move,
    Up,
    Leave,
}
