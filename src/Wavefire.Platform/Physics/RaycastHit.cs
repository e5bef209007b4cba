namespace Wavefire.Platform.Physics;

/// <summary>Where a ray first met a collider.</summary>
/// <param name="Point">The world point of the hit.</param>
/// <param name="Normal">The surface normal at the hit, pointing back toward the ray.</param>
/// <param name="Distance">The distance from the ray's origin.</param>
/// <param name="Collider">The collider that was hit.</param>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
