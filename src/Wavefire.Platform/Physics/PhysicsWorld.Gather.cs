using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The colliders of the last step in slot order; checked against <see cref="RegisteredColliders"/>.</summary>
    internal IEnumerable<Collider> SteppedColliders => _slots.Take(_slotCount).Select(s => s.Collider);

    /// <summary>Every registered collider in registration order, live or not.</summary>
    internal IReadOnlyList<Collider> RegisteredColliders => _colliders;

    /// <summary>The bodies of the last step in slot order; checked against <see cref="RegisteredBodies"/>.</summary>
    internal IEnumerable<Rigidbody> SteppedBodies => _bodySlots.Take(_bodyCount).Select(s => s.Body);

    /// <summary>Every registered body in registration order, taking part or not.</summary>
    internal IReadOnlyList<Rigidbody> RegisteredBodies => _bodies;

    /// <summary>The collider's volume in world space, worked out again only once its node's pose or its own settings changed: scenery never moves.</summary>
    /// <remarks>Kept by registration place rather than on the collider, so the walk in registration order reads them in a row.</remarks>
    internal void CurrentShape(Collider c, out WorldShape shape)
    {
        int i = c.Index;
        int pose = c.Node.PoseVersion;
        if (!c.ShapeKnown || _knownPoses[i] != pose)
        {
            c.ComputeShape(out _knownShapes[i]);
            _knownPoses[i] = pose;
            c.ShapeKnown = true;
        }

        shape = _knownShapes[i];
    }

    private void GatherBodies(float dt)
    {
        _bodyCount = 0;
        for (int i = _liveBodies.NextOn(0, _bodies.Count); i < _bodies.Count; i = _liveBodies.NextOn(i + 1, _bodies.Count))
        {
            Rigidbody rb = _bodies[i];
            LoadAhead(_bodies, i);
            if (!TakesPart(rb))
            {
                rb.Slot = -1;
                _liveBodies.Set(i, false);
                continue;
            }

            if (_bodyCount == _bodySlots.Length)
            {
                Array.Resize(ref _bodySlots, _bodySlots.Length * 2);
            }

            bool dynamic = !rb.IsKinematic;
            Vector3 motion = default;
            if (dynamic)
            {
                if (rb.UseGravity)
                {
                    rb.Velocity += Gravity * dt;
                }

                motion = rb.Velocity * dt;
            }

            _bodySlots[_bodyCount] = new BodySlot { Body = rb, Dynamic = dynamic, FirstCollider = -1, Motion = motion };
            rb.Slot = _bodyCount++;
        }
    }

    private void GatherColliders()
    {
        _slotCount = 0;
        for (int i = _liveColliders.NextOn(0, _colliders.Count); i < _colliders.Count; i = _liveColliders.NextOn(i + 1, _colliders.Count))
        {
            Collider c = _colliders[i];
            LoadAhead(_colliders, i);
            if (!c.IsActiveAndEnabled)
            {
                c.HasPrevious = false;
                _liveColliders.Set(i, false);
                continue;
            }

            if (_slotCount == _slots.Length)
            {
                Array.Resize(ref _slots, _slots.Length * 2);
                Array.Resize(ref _volumes, _slots.Length);
                Array.Resize(ref _cells, _slots.Length);
                Array.Resize(ref _nextInBody, _slots.Length);
            }

            if (!c.BodyKnown)
            {
                c.Body = c.Node.GetComponentInParent<Rigidbody>();
                c.BodyKnown = true;
            }

            int body = c.Body?.Slot ?? -1;
            ref ColliderSlot s = ref _slots[_slotCount];
            ref SlotVolume v = ref _volumes[_slotCount];
            s.Collider = c;
            s.Body = body;
            s.Trigger = c.IsTrigger;
            int layer = c.Node.Layer;
            s.LayerBit = 1 << layer;
            s.Meets = _meets[layer];
            CurrentShape(c, out v.Shape);
            Vector3 motion = default;
            _nextInBody[_slotCount] = -1;
            if (body >= 0)
            {
                ref BodySlot b = ref _bodySlots[body];
                _nextInBody[_slotCount] = b.FirstCollider;
                b.FirstCollider = _slotCount;
                motion = b.Motion;
            }

            s.Swept = false;
            if (s.Trigger && c.HasPrevious)
            {
                float jump = Vector3.Distance(c.PreviousCenter, v.Shape.Center + motion);
                if (jump > 1e-4f && jump <= MaxSweep)
                {
                    s.Swept = true;
                    v.SweepFrom = c.PreviousCenter;
                    v.SweepTo = v.Shape.Center + motion;
                    v.SweepRadius = v.Shape.InnerRadius;
                }
            }

            TestBox(ref s, v, motion, body >= 0 && _bodySlots[body].Dynamic);
            SpatialHash.CellRange(s, ref _cells[_slotCount]);
            _slotCount++;
        }
    }

    /// <summary>Asks for the components a few places ahead in the walk, and for the nodes of those nearer.</summary>
    private static void LoadAhead<T>(List<T> components, int i)
        where T : Component
    {
        if (i + CacheHint.Far < components.Count)
        {
            CacheHint.Load(components[i + CacheHint.Far]);
        }

        if (i + CacheHint.Near < components.Count)
        {
            CacheHint.Load(components[i + CacheHint.Near].Node);
        }
    }

    /// <summary>Sets the slot's test box: its shape, where its motion takes it, its sweep, and the contact skin.</summary>
    /// <remarks>
    /// A solid on a dynamic body may be pushed off its path, by walls about as far as its own motion and
    /// by others a little more, so its box grows every way and the grid rarely needs building again.
    /// </remarks>
    private static void TestBox(ref ColliderSlot s, in SlotVolume v, Vector3 motion, bool pushable)
    {
        v.Shape.GetAabb(out Vector3 min, out Vector3 max);
        if (pushable && !s.Trigger)
        {
            var reach = new Vector3(motion.Length() + PushMargin);
            min -= reach;
            max += reach;
        }
        else if (motion != Vector3.Zero)
        {
            min = Vector3.Min(min, min + motion);
            max = Vector3.Max(max, max + motion);
        }

        if (s.Swept)
        {
            var r = new Vector3(v.SweepRadius);
            min = Vector3.Min(min, Vector3.Min(v.SweepFrom, v.SweepTo) - r);
            max = Vector3.Max(max, Vector3.Max(v.SweepFrom, v.SweepTo) + r);
        }

        var skin = new Vector3(ContactSkin);
        s.Min = min - skin;
        s.Max = max + skin;
    }

    /// <summary>After bodies moved: final sweeps and test boxes, and the positions the next step sweeps from.</summary>
    /// <remarks>A body pushed out of the box it was entered in the grid with makes the grid be built again.</remarks>
    private void FinishSlots()
    {
        bool escaped = false;
        for (int i = 0; i < _slotCount; i++)
        {
            ref ColliderSlot s = ref _slots[i];
            ref SlotVolume v = ref _volumes[i];
            if (i + CacheHint.Far < _slotCount)
            {
                CacheHint.Load(_slots[i + CacheHint.Far].Collider);
            }

            if (s.Body >= 0 && _bodySlots[s.Body].Dynamic)
            {
                if (s.Swept)
                {
                    v.SweepTo = v.Shape.Center;
                }

                TestBox(ref s, v, default, pushable: false);
                escaped |= !Inside(s.Min, s.Max, _cells[i].GridMin, _cells[i].GridMax);
            }

            s.Collider.PreviousCenter = v.Shape.Center;
            s.Collider.HasPrevious = true;
        }

        if (escaped && !BruteForce)
        {
            for (int i = 0; i < _slotCount; i++)
            {
                SpatialHash.CellRange(_slots[i], ref _cells[i]);
            }

            _grid.Build(_slots, _cells, _slotCount);
        }
    }

    /// <summary>True when the box lies in the grid box, give or take rounding.</summary>
    private static bool Inside(Vector3 min, Vector3 max, Vector3 gridMin, Vector3 gridMax)
    {
        var slack = new Vector3(1e-4f);
        return Vector3.Min(min + slack, gridMin) == gridMin && Vector3.Max(max - slack, gridMax) == gridMax;
    }
}
