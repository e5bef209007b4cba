namespace Wavefire.Platform.Ui;

/// <summary>A pointer event waiting for the next frame's interface pass.</summary>
internal readonly record struct PointerEvent(PointerEventKind Kind, int Id, Vector2 Position);
