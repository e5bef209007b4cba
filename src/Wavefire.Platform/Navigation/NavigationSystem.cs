namespace Wavefire.Platform.Navigation;

/// <summary>Navigation surfaces and agents: moves every active agent once per physics step.</summary>
/// <remarks>
/// Paths come from flow fields, one per surface and destination cell, shared by every agent heading
/// there and rebuilt only when that cell or the surface's grid changes.
/// </remarks>
public sealed partial class NavigationSystem
{
    private readonly List<NavSurface> _surfaces = [];
    private readonly List<NavSurface> _serving = [];
    private readonly List<NavObstacle> _obstacles = [];
    private readonly List<NavAgent> _agents = [];
    private readonly FlowFieldCache _fields = new();
    private readonly AgentHash _hash = new();
    private int _step;

    internal NavigationSystem(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
    }

    /// <summary>How many flow fields have been built so far.</summary>
    internal int FieldsBuilt => _fields.Built;

    /// <summary>Changes whenever a surface starts or stops serving, so agents look for theirs again.</summary>
    internal int ServingVersion { get; private set; }

    /// <summary>The active, enabled obstacles.</summary>
    internal List<NavObstacle> Obstacles => _obstacles;

    internal void Step(float deltaTime)
    {
        _step++;
        foreach (NavObstacle obstacle in _obstacles)
        {
            if (obstacle.PoseChanged)
            {
                obstacle.PoseSeen();
                ObstacleChanged(obstacle);
            }
        }

        if (_agents.Count == 0)
        {
            return;
        }

        _hash.Build(_agents);
        for (int i = 0; i < _agents.Count; i++)
        {
            _agents[i].Step(deltaTime, this);
        }
    }

    /// <summary>The serving surface under a world point: the nearest one at or below it whose rectangle holds it.</summary>
    internal NavSurface? SurfaceUnder(Vector3 position)
    {
        NavSurface? best = null;
        float bestScore = float.MaxValue;
        foreach (NavSurface surface in _serving)
        {
            NavGrid grid = surface.Grid;
            if (!grid.Contains(grid.ToPlane(position, out float height)))
            {
                continue;
            }

            // Surfaces at or just below the point win over ones above it.
            float score = height >= -0.5f ? height : 1000f - height;
            if (score < bestScore)
            {
                bestScore = score;
                best = surface;
            }
        }

        return best;
    }

    /// <summary>The flow field toward a goal cell, reusing the agent's cached one while it still answers.</summary>
    internal FlowField Field(NavGrid grid, int goal, ref FlowField? cached)
    {
        if (cached != null && cached.IsFor(grid, goal))
        {
            cached.LastUsed = _step;
            return cached;
        }

        cached = _fields.Get(grid, goal, _step);
        return cached;
    }

    /// <summary>The unit direction to walk from <paramref name="from"/> toward <paramref name="to"/> round the obstacles of the surface under it.</summary>
    /// <remarks>
    /// Straight at the goal while it is in sight, else along the same flow field an agent heading there
    /// would follow. Zero when no surface serves the start or no way leads to the goal; a start inside
    /// an obstacle's margin also gets the straight line, which walks it out.
    /// </remarks>
    public Vector3 WayToward(Vector3 from, Vector3 to)
    {
        if (SurfaceUnder(from) is not { } surface)
        {
            return Vector3.Zero;
        }

        NavGrid grid = surface.Grid;
        Vector2 p = grid.ToPlane(from, out _);
        int cell = grid.CellOf(p);
        int goal = grid.GoalFor(to, out Vector2 target);
        if (goal < 0)
        {
            return Vector3.Zero;
        }

        Vector2 steer = target;
        if (cell != goal && grid.IsWalkableAt(p) && !grid.LineOfSight(p, target))
        {
            FlowField field = _fields.Get(grid, goal, _step);
            if (field.Distance(cell) == int.MaxValue)
            {
                return Vector3.Zero;
            }

            steer = grid.CellCenter(NavAgent.LookAhead(grid, field, p, cell));
        }

        Vector2 way = steer - p;
        return way.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(grid.DirectionToWorld(Vector2.Normalize(way)));
    }

    /// <summary>How far separation moves agent <paramref name="slot"/> this step, in world space.</summary>
    internal Vector3 Separation(int slot) => _hash.Separation(slot);
}
