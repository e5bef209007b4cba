using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Colliders whose volume may differ from the last step's: moved, switched on or off, reshaped or new.</summary>
    private readonly List<Collider> _changed = [];

    /// <summary>Counts steps for <see cref="Collider.ChangedEpoch"/>; a collider listed in this epoch is in <see cref="_changed"/>.</summary>
    private int _epoch = 1;

    /// <summary>Whether some ray was cast since the last step; only then are changes listed in the next.</summary>
    private bool _raysCast;

    /// <summary>True while changes are listed: from the step after a ray was cast, for as long as rays keep being cast.</summary>
    /// <remarks>A world that casts no rays pays nothing for them; a ray cast while changes were not listed scans every collider.</remarks>
    internal bool IsTracking { get; private set; }

    /// <summary>The nearest solid collider along a ray.</summary>
    /// <remarks>
    /// Only enabled, active, non-trigger colliders whose node layer is in <paramref name="layerMask"/>
    /// are hit: triggers (bullets, pick-ups, camera volumes) never stop a ray. A collider the ray
    /// starts inside is not hit. Shapes are taken from the poses as they stand now: the ray walks the
    /// last step's grid cell by cell, nearest first, and also tries every collider changed since
    /// (see <see cref="IsTracking"/>).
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

        var ray = new Ray(origin, direction / length, layerMask, maxDistance);
        _raysCast = true;
        if (BruteForce || !IsTracking)
        {
            foreach (Collider c in _colliders)
            {
                ray.Try(c);
            }
        }
        else
        {
            foreach (Collider c in _changed)
            {
                ray.Try(c);
            }

            foreach (int big in _grid.Oversize)
            {
                TryUnchanged(ref ray, big);
            }

            WalkGrid(ref ray);
        }

        if (ray.Found == null)
        {
            return false;
        }

        hit = new RaycastHit(origin + (ray.Direction * ray.Best), ray.Normal, ray.Best, ray.Found);
        return true;
    }

    /// <summary>Lists a collider as changed since the last step.</summary>
    internal void Changed(Collider c)
    {
        if (IsTracking && c.ChangedEpoch != _epoch)
        {
            c.ChangedEpoch = _epoch;
            _changed.Add(c);
        }
    }

    /// <summary>Lists the colliders of a node that moved.</summary>
    internal void NodeChanged(Node node)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
            {
                Changed(c);
            }
        }
    }

    /// <summary>Starts a new epoch once the step's grid holds every collider as it stands.</summary>
    /// <remarks>
    /// A node the step moved reports no further move until its pose is read again, so the colliders of
    /// moved bodies stay listed as changed until the next step.
    /// </remarks>
    private void ForgetChanges()
    {
        _changed.Clear();
        _epoch++;
        IsTracking = _raysCast;
        _raysCast = false;
        if (!IsTracking)
        {
            return;
        }

        for (int bi = 0; bi < _bodyCount; bi++)
        {
            if (_bodySlots[bi].Moved)
            {
                for (int k = _bodySlots[bi].FirstCollider; k >= 0; k = _nextInBody[k])
                {
                    Changed(_slots[k].Collider);
                }
            }
        }
    }

    /// <summary>Visits the grid cells under the ray's path across the ground plane, nearest first, until the best hit is closer than the next cell.</summary>
    /// <remarks>A path over more cells than there are colliders is cheaper as a scan of the step's colliders.</remarks>
    private void WalkGrid(ref Ray ray)
    {
        if (_slotCount == 0 || !_grid.HasCells)
        {
            return;
        }

        Vector3 o = ray.Origin;
        Vector3 d = ray.Direction;
        float enter = 0;
        float exit = ray.Best;
        if (!Clip(o.X, d.X, _grid.MinX, _grid.MaxX, ref enter, ref exit) || !Clip(o.Z, d.Z, _grid.MinZ, _grid.MaxZ, ref enter, ref exit))
        {
            return;
        }

        Vector3 start = o + (d * enter);
        int x = SpatialHash.Cell(start.X);
        int z = SpatialHash.Cell(start.Z);
        int stepX = d.X > 0 ? 1 : -1;
        int stepZ = d.Z > 0 ? 1 : -1;
        float nextX = Boundary(o.X, d.X, x, stepX);
        float nextZ = Boundary(o.Z, d.Z, z, stepZ);
        float deltaX = MathF.Abs(d.X) > 1e-9f ? SpatialHash.CellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaZ = MathF.Abs(d.Z) > 1e-9f ? SpatialHash.CellSize / MathF.Abs(d.Z) : float.PositiveInfinity;
        float cells = 2 + ((exit - enter) * (1 / deltaX)) + ((exit - enter) * (1 / deltaZ));
        if (cells > _slotCount)
        {
            for (int i = 0; i < _slotCount; i++)
            {
                TryUnchanged(ref ray, i);
            }

            return;
        }

        _grid.ResetSeen();
        float at = enter;
        while (at <= ray.Best && at <= exit)
        {
            foreach (SpatialHash.Entry e in _grid.BucketOf(x, z))
            {
                if (e.X == x && e.Z == z && _grid.FirstVisit(e.Slot))
                {
                    TryUnchanged(ref ray, e.Slot);
                }
            }

            if (nextX < nextZ)
            {
                at = nextX;
                nextX += deltaX;
                x += stepX;
            }
            else
            {
                at = nextZ;
                nextZ += deltaZ;
                z += stepZ;
            }
        }
    }

    /// <summary>Tries a collider of the last step unless it changed since, in which case it was tried from the changed list.</summary>
    private void TryUnchanged(ref Ray ray, int slot)
    {
        ref ColliderSlot s = ref _slots[slot];
        if (!s.Trigger && s.Collider.ChangedEpoch != _epoch)
        {
            ray.Try(s.Collider);
        }
    }

    /// <summary>Narrows [enter, exit] to where the ray runs between two planes of one axis; false when it never does.</summary>
    private static bool Clip(float o, float d, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            return o >= min && o <= max;
        }

        float t1 = (min - o) / d;
        float t2 = (max - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    /// <summary>The ray distance at which it leaves cell <paramref name="cell"/> along one axis.</summary>
    private static float Boundary(float o, float d, int cell, int step)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            return float.PositiveInfinity;
        }

        float edge = (cell + (step > 0 ? 1 : 0)) * SpatialHash.CellSize;
        return (edge - o) / d;
    }

    /// <summary>One ray cast: what it may hit and the nearest hit so far.</summary>
    private struct Ray(Vector3 origin, Vector3 direction, int layerMask, float reach)
    {
        public readonly Vector3 Origin = origin;
        public readonly Vector3 Direction = direction;
        public float Best = reach;
        public Vector3 Normal;
        public Collider? Found;

        /// <summary>Keeps the collider when it is hit nearer; at equal distance the later registered one wins, as a scan in order would.</summary>
        public void Try(Collider c)
        {
            if (c.IsTrigger || !c.IsActiveAndEnabled || (layerMask & (1 << c.Node.Layer)) == 0)
            {
                return;
            }

            c.ComputeShape(out WorldShape shape);
            if (RayShapes.Cast(shape, Origin, Direction, out float distance, out Vector3 normal)
                && (distance < Best || (distance == Best && (Found == null || c.Index > Found.Index))))
            {
                Best = distance;
                Normal = normal;
                Found = c;
            }
        }
    }
}
