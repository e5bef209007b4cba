namespace Wavefire.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest solid collider along a ray.</summary>
    /// <remarks>
    /// Only enabled, active, non-trigger colliders whose node layer is in <paramref name="layerMask"/>
    /// are hit: triggers (bullets, pick-ups, camera volumes) never stop a ray. A collider the ray
    /// starts inside is not hit. Shapes are taken from the poses as they stand now.
    /// </remarks>
    /// <param name="origin">Where the ray starts.</param>
    /// <param name="direction">The ray's direction, any length; zero hits nothing.</param>
    /// <param name="maxDistance">How far the ray reaches.</param>
    /// <param name="layerMask">The layers that can be hit, one bit per layer.</param>
    /// <param name="hit">The nearest hit, when there is one.</param>
    /// <returns>True when something was hit.</returns>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0))
        {
            return false;
        }

        Vector3 dir = direction / length;
        float best = maxDistance;
        Collider? found = null;
        Vector3 bestNormal = default;
        foreach (Collider c in _colliders)
        {
            if (c.IsTrigger || !c.IsActiveAndEnabled || (layerMask & (1 << c.Node.Layer)) == 0)
            {
                continue;
            }

            c.ComputeShape(out WorldShape shape);
            if (RayShapes.Cast(shape, origin, dir, out float distance, out Vector3 normal) && distance <= best)
            {
                best = distance;
                bestNormal = normal;
                found = c;
            }
        }

        if (found == null)
        {
            return false;
        }

        hit = new RaycastHit(origin + (dir * best), bestNormal, best, found);
        return true;
    }
}
