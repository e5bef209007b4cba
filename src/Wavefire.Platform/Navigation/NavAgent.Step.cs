/*
 * Walks the agent's node across the surface under it, one physics step at a time. Step finds the
 * grid and the node's point on its plane, asks DesiredVelocity for a heading, eases the velocity
 * toward it, adds the push from other agents, and lets Slide settle the final point before writing
 * position and rotation back. The surface, goal and velocity carry over between steps, and each is
 * refreshed only when a position, version or destination check shows it is stale.
 */
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Navigation;

/// <remarks>The per-step walk: find the surface, pick a heading, accelerate, slide along blocked cells, turn.</remarks>
public sealed partial class NavAgent
{
    private const int LookAheadCells = 8;
    private const float WarpDistance = 1f;

    /// <summary>
    /// Held in the plane axes of _grid, so it must be converted whenever the agent changes grid.
    /// </summary>
    [NonSerialized]
    private Vector2 _velocity;

    [NonSerialized]
    private Vector3 _written;

    [NonSerialized]
    private bool _hasWritten;

    [NonSerialized]
    private NavSurface? _surface;

    [NonSerialized]
    private NavGrid? _grid;

    /// <summary>
    /// The navigation system's ServingVersion when _surface was looked up; a different value forces
    /// a new lookup.
    /// </summary>
    [NonSerialized]
    private int _servingVersion;

    [NonSerialized]
    private NavGrid? _targetGrid;

    /// <summary>
    /// Kept beside _targetGrid because a rebake raises Version on the same grid object.
    /// </summary>
    [NonSerialized]
    private int _targetVersion;

    [NonSerialized]
    private int _goal = -1;

    [NonSerialized]
    private Vector2 _target;

    [NonSerialized]
    private FlowField? _field;

    /// <summary>Moves the node one physics step.</summary>
    internal void Step(float dt, NavigationSystem nav)
    {
        Node node = Node;
        Vector3 position = node.Position;
        if (!_hasWritten || position != _written)
        {
            // Moved by something else: carry on from here, on whichever surface is under the new spot.
            // A nudge (a physics push) keeps the momentum; a jump (a warp, a pooled reuse) drops it.
            if (!_hasWritten || Vector3.DistanceSquared(position, _written) > WarpDistance * WarpDistance)
            {
                _velocity = Vector2.Zero;
            }

            _surface = null;
        }

        // Recorded before the early returns, so a step that halts or stands still is not taken for
        // an outside move next time.
        _written = position;
        _hasWritten = true;
        NavGrid? grid = FindSurface(nav, position, out Vector2 p, out float height);
        if (grid == null)
        {
            Halt();
            return;
        }

        int cell = grid.CellOf(p);
        bool snapped = false;
        if (!grid.IsWalkable(cell))
        {
            int open = grid.NearestWalkable(cell);
            if (open < 0)
            {
                Halt();
                return;
            }

            cell = open;
            p = grid.CellCenter(open);
            _velocity = Vector2.Zero;
            // Forces the write below even with no motion, or the node would stay in the blocked
            // cell.
            snapped = true;
        }

        Vector2 desired = DesiredVelocity(nav, grid, p, cell, dt);
        _velocity = Acceleration > 0 ? MoveTowards(_velocity, desired, Acceleration * dt) : desired;
        Vector2 push = grid.DirectionToPlane(nav.Separation(_slot));
        // Caps the push at twice the top speed: with Speed 3.5 and dt 0.02, 0.14 units. The floor
        // of 1 lets agents with zero Speed still be pushed apart.
        float pushLimit = 2f * MathF.Max(Speed, 1f) * dt;
        if (push.LengthSquared() > pushLimit * pushLimit)
        {
            push *= pushLimit / push.Length();
        }

        Vector2 delta = (_velocity * dt) + push;
        if (delta == Vector2.Zero && !snapped)
        {
            return;
        }

        Vector2 moved = Slide(grid, p, delta, ref _velocity);

        // The turn reads the rotation before the move dirties the node, so its pose is worked out once, below.
        bool turns = Turned(node, grid, dt, out Quaternion facing);
        node.Position = grid.ToWorld(moved, height);
        if (turns)
        {
            node.Rotation = facing;
        }

        // Read back from the node because the next step compares exactly against what the getter
        // returns.
        _written = node.Position;
    }

    /// <summary>Drops the agent's momentum and path state; it stands where it is.</summary>
    private void Halt()
    {
        // The destination and goal stay, so walking resumes once a path is available.
        _velocity = Vector2.Zero;
        HasPath = false;
        RemainingDistance = 0;
    }

    private NavGrid? FindSurface(NavigationSystem nav, Vector3 position, out Vector2 p, out float height)
    {
        if (_surface != null && _servingVersion == nav.ServingVersion)
        {
            NavGrid current = _surface.Grid;
            p = current.ToPlane(position, out height);
            if (current.Contains(p))
            {
                _grid = current;
                return current;
            }
        }

        _surface = nav.SurfaceUnder(position);
        _servingVersion = nav.ServingVersion;
        if (_surface == null)
        {
            p = default;
            height = 0;
            return null;
        }

        NavGrid grid = _surface.Grid;
        // Carries momentum across by way of world space; whatever part points along the new
        // plane's normal is lost.
        if (_grid != null && _grid != grid)
        {
            _velocity = grid.DirectionToPlane(_grid.DirectionToWorld(_velocity));
        }

        _grid = grid;
        p = grid.ToPlane(position, out height);
        return grid;
    }

    private Vector2 DesiredVelocity(NavigationSystem nav, NavGrid grid, Vector2 p, int cell, float dt)
    {
        if (!_hasDestination)
        {
            Halt();
            return Vector2.Zero;
        }

        if (_destinationChanged || _targetGrid != grid || _targetVersion != grid.Version)
        {
            ResolveTarget(grid);
        }

        // No walkable cell lies within the search's reach. Halt also clears the velocity, so the
        // agent stops at once instead of braking.
        if (_goal < 0)
        {
            Halt();
            return Vector2.Zero;
        }

        Vector2 steer = _target;
        float remaining = Vector2.Distance(p, _target);
        if (cell != _goal && !grid.LineOfSight(p, _target))
        {
            FlowField field = nav.Field(grid, _goal, ref _field);
            // Must run before LookAhead: it settles this cell and those on its way to the goal,
            // and Next answers only for settled cells.
            int cost = field.Distance(cell);
            if (cost == int.MaxValue)
            {
                Halt();
                return Vector2.Zero;
            }

            steer = grid.CellCenter(LookAhead(grid, field, p, cell));
            // Turns cost into length using the mean cell size: two straight steps and a diagonal
            // cost 17, so 3.4 steps, or 1.7 units with 0.5 cells.
            remaining = cost / (float)FlowField.StraightCost * 0.5f * (grid.CellX + grid.CellZ);
        }

        HasPath = true;
        RemainingDistance = remaining;
        float room = remaining - StoppingDistance;
        if (room <= 0)
        {
            return Vector2.Zero;
        }

        // Brake so as to come to rest at the stopping distance rather than overshoot it.
        float speed = MathF.Min(Speed, room / dt);
        if (Acceleration > 0)
        {
            // From v² = 2·a·s: with Acceleration 8 and 1 unit of room, at most 4 units per second.
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * room));
        }

        Vector2 to = steer - p;
        float length = to.Length();
        return length < 1e-6f || speed <= 0 ? Vector2.Zero : to * (speed / length);
    }

    private void ResolveTarget(NavGrid grid)
    {
        _goal = grid.GoalFor(_destination, out _target);
        _targetGrid = grid;
        _targetVersion = grid.Version;
        // Cleared even when no goal was found, so the search is not repeated until the destination
        // or the bake changes.
        _destinationChanged = false;
    }

    /// <summary>The farthest cell a few steps down the field that is in a straight line of sight.</summary>
    internal static int LookAhead(NavGrid grid, FlowField field, Vector2 p, int cell)
    {
        // Taken without a sight test, so there is a cell to steer for even when the loop stops at
        // once. The caller ensures that the cell is not the goal and can reach it.
        int best = field.Next(cell);
        int probe = best;
        for (int i = 0; i < LookAheadCells; i++)
        {
            probe = field.Next(probe);
            if (probe < 0 || !grid.LineOfSight(p, grid.CellCenter(probe)))
            {
                break;
            }

            best = probe;
        }

        return best;
    }

    /// <summary>The rotation one step nearer facing the motion; false when the node keeps its rotation.</summary>
    private bool Turned(Node node, NavGrid grid, float dt, out Quaternion rotation)
    {
        rotation = default;
        if (AngularSpeed <= 0 || _velocity.LengthSquared() < 1e-4f)
        {
            return false;
        }

        Quaternion facing = MathUtil.LookRotation(grid.DirectionToWorld(_velocity), grid.Up);
        Quaternion current = node.Rotation;
        // Written as a negation so that a NaN angle also leaves the rotation alone.
        if (!(MathUtil.Angle(current, facing) > 0.01f))
        {
            return false;
        }

        rotation = MathUtil.RotateTowards(current, facing, AngularSpeed * dt);
        return true;
    }

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        Vector2 d = target - current;
        float length = d.Length();
        // Returning the target itself avoids overshoot and, with a non-negative maxDelta, a
        // division by zero length.
        return length <= maxDelta ? target : current + (d * (maxDelta / length));
    }
}
