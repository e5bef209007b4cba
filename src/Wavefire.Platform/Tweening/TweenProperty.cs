/*
 * Tags a tween, at each Init, with the value it drives.
 */
namespace Wavefire.Platform.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    /// <summary>
    /// Axis 0, 1 or 2 picks X, Y or Z.
    /// </summary>
    PositionAxis,
    LocalPositionAxis,
    Rotation,
    LocalRotation,
    LocalScale,
    LocalScaleAxis,
    Float,
    Color,
}
