namespace Wavefire.Platform.Physics;

/// <summary>The two primitive forms the narrow phase knows: a sphere is a capsule with a zero-length segment.</summary>
internal enum ShapeKind
{
    Capsule,
    Box,
}
