/*
 * Moves the dynamic bodies one after another in slot order and pushes them out of solid colliders.
 * For each body the nearby colliders are gathered once, then every sub-step moves its volumes,
 * tests them and applies pushes. Volumes change in place, so later bodies meet earlier ones where
 * they ended up. The node gets the summed movement only at the end.
 */
namespace Wavefire.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Collider slot indices for the body being solved; refilled for each solid body.
    /// </summary>
    private readonly List<int> _candidates = [];

    /// <summary>Moves every dynamic body by its velocity in sub-steps short enough not to pass through a wall.</summary>
    private void SolveBodies(float dt)
    {
        for (int bi = 0; bi < _bodyCount; bi++)
        {
            ref BodySlot body = ref _bodySlots[bi];
            if (bi + CacheHint.Far < _bodyCount)
            {
                CacheHint.Load(_bodySlots[bi + CacheHint.Far].Body);
            }

            if (bi + CacheHint.Near < _bodyCount)
            {
                CacheHint.Load(_bodySlots[bi + CacheHint.Near].Body.Node);
            }

            if (!body.Dynamic)
            {
                continue;
            }

            // The thinnest solid collider sets the sub-step length; the starting value survives
            // only when the body has no solid collider, and then it moves in one go, untested.
            float inner = float.MaxValue;
            for (int k = body.FirstCollider; k >= 0; k = _nextInBody[k])
            {
                if (!_slots[k].Trigger)
                {
                    inner = MathF.Min(inner, _volumes[k].Shape.InnerRadius);
                }
            }

            Vector3 delta;
            if (inner == float.MaxValue)
            {
                delta = body.Motion;
                MoveBody(body, delta);
            }
            else
            {
                delta = SolveSolidBody(bi, dt, MathF.Max(inner * 0.5f, 0.01f));
            }

            if (delta != Vector3.Zero)
            {
                body.Body.Node.Position += delta;
                body.Moved = true;
            }
        }
    }

    private Vector3 SolveSolidBody(int bi, float dt, float maxStep)
    {
        ref BodySlot body = ref _bodySlots[bi];
        GatherCandidates(bi);
        // With an inner radius of 0.5 the longest step is 0.25, so a motion of 1.2 asks for 5
        // sub-steps, subject to the cap. A resting body still gets one, so overlaps are resolved.
        int steps = Math.Clamp((int)MathF.Ceiling(body.Motion.Length() / maxStep), 1, MaxSubsteps);
        bool flat = body.Body.FreezePositionY;
        Vector3 v = body.Body.Velocity;
        if (flat)
        {
            v.Y = 0;
        }

        Vector3 delta = default;
        for (int step = 0; step < steps; step++)
        {
            // Uses the current velocity, so what a contact took away no longer drives later
            // sub-steps.
            Vector3 move = v * (dt / steps);
            MoveBody(body, move);
            delta += move;
            for (int k = body.FirstCollider; k >= 0; k = _nextInBody[k])
            {
                if (_slots[k].Trigger)
                {
                    continue;
                }

                foreach (int other in _candidates)
                {
                    ref ColliderSlot o = ref _slots[other];
                    if ((_slots[k].Meets & o.LayerBit) == 0)
                    {
                        continue;
                    }

                    float depth = ShapeOverlap.Separation(_volumes[k].Shape, _volumes[other].Shape, out Vector3 normal);
                    if (depth <= 0 || (flat && !Flatten(ref normal, ref depth)))
                    {
                        continue;
                    }

                    // Two dynamic bodies each take half of the push.
                    float share = o.Body >= 0 && _bodySlots[o.Body].Dynamic ? 0.5f : 1f;
                    Vector3 push = normal * (depth * share);
                    MoveBody(body, push);
                    delta += push;
                    float into = Vector3.Dot(v, normal);
                    // Removes only the part heading into the surface, so the body slides: velocity
                    // (3, 0, -4) against normal (0, 0, 1) becomes (3, 0, 0). A body already
                    // separating keeps its velocity.
                    if (into < 0)
                    {
                        v -= normal * into;
                    }
                }
            }
        }

        body.Body.Velocity = v;
        return delta;
    }

    /// <summary>Turns a push into one across the ground plane that frees the same depth; false when it is mostly up or down (a floor or a ceiling).</summary>
    private static bool Flatten(ref Vector3 normal, ref float depth)
    {
        var across = new Vector3(normal.X, 0, normal.Z);
        float length = across.Length();
        if (length < 0.3f)
        {
            return false;
        }

        normal = across / length;
        // The flat push must be longer to gain the same depth: normal (0.6, 0.8, 0) with depth 0.3
        // becomes (1, 0, 0) with depth 0.5.
        depth /= length;
        return true;
    }

    /// <summary>The solid colliders of other bodies and of the scenery that the body may meet this step.</summary>
    private void GatherCandidates(int bi)
    {
        _candidates.Clear();
        if (BruteForce)
        {
            for (int i = 0; i < _slotCount; i++)
            {
                _candidates.Add(i);
            }
        }
        else
        {
            _grid.ResetSeen();
            for (int k = _bodySlots[bi].FirstCollider; k >= 0; k = _nextInBody[k])
            {
                if (!_slots[k].Trigger)
                {
                    _grid.Query(_cells[k], _candidates);
                }
            }

            _candidates.AddRange(_grid.Oversize);
        }

        // Compacts the list in place, dropping triggers and the body's own colliders; the write
        // position never passes the read position, so no unread entry is lost.
        int kept = 0;
        for (int c = 0; c < _candidates.Count; c++)
        {
            int i = _candidates[c];
            if (!_slots[i].Trigger && _slots[i].Body != bi)
            {
                _candidates[kept++] = i;
            }
        }

        _candidates.RemoveRange(kept, _candidates.Count - kept);

        // Pushes depend on their order; slot order keeps it independent of how cells hash.
        _candidates.Sort();
    }

    /// <summary>
    /// Shifts the body's volumes, triggers included, but not its node; callers must add the same
    /// movement to their delta or the two drift apart.
    /// </summary>
    private void MoveBody(in BodySlot body, Vector3 delta)
    {
        for (int k = body.FirstCollider; k >= 0; k = _nextInBody[k])
        {
            _volumes[k].Shape.Translate(delta);
        }
    }
}
