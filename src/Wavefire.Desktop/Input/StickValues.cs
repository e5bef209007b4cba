namespace Wavefire.Desktop.Input;

/// <summary>What the devices say the game's two sticks should read, as (horizontal, vertical) in [−1, 1].</summary>
/// <param name="Move">The move stick.</param>
/// <param name="Aim">The aim stick.</param>
public readonly record struct StickValues(Vector2 Move, Vector2 Aim);
