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

    /// <summary>How far separation moves agent <paramref name="slot"/> this step, in world space.</summary>
    internal Vector3 Separation(int slot) => _hash.Separation(slot);
}
