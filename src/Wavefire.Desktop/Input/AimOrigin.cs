namespace Wavefire.Desktop.Input;

/// <summary>Where the character's shots come from, as the mouse aim needs it.</summary>
/// <param name="Pivot">The point the upper body turns about.</param>
/// <param name="MuzzleHeight">The height bullets fly at.</param>
/// <param name="MuzzleSide">How far the muzzle sits to the right of the line through the pivot along the aim (negative: to the left).</param>
public readonly record struct AimOrigin(Vector3 Pivot, float MuzzleHeight, float MuzzleSide);
