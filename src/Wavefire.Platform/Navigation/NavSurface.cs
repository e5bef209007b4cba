using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Navigation;

/// <summary>A walkable rectangle in its node's XZ plane, baked into a grid of cells that agents walk on.</summary>
/// <remarks>
/// The rectangle is the area an agent's centre may use. Obstacles are every active <see cref="NavObstacle"/>
/// in the world, or only those at or under <see cref="ObstacleRoot"/> when it is set (a map's root), each
/// inflated by <see cref="AgentRadius"/>. The grid is baked on first use and again after
/// <see cref="Rebake"/>, a change of its settings or pose, or a change of an obstacle it sees.
/// Only a surface that is active in the hierarchy and enabled serves agents.
/// </remarks>
public sealed class NavSurface : Component
{
    private Vector3 _center;
    private Vector3 _size = new(10f, 0f, 10f);
    private float _cellSize = 0.5f;
    private float _agentRadius = 0.5f;
    private Node? _obstacleRoot;

    [NonSerialized]
    private readonly NavGrid _grid = new();

    [NonSerialized]
    private bool _dirty = true;

    [NonSerialized]
    private int _bakedPose = -1;

    [NonSerialized]
    private bool _attached;

    [NonSerialized]
    private bool _serving;

    /// <summary>The rectangle's centre in the node's local space; Y is ignored (the surface lies at the node's height).</summary>
    public Vector3 Center
    {
        get => _center;
        set => Set(ref _center, value);
    }

    /// <summary>The rectangle's extent along the node's local X and Z; Y is ignored.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>The side of a grid cell in world units.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    /// <summary>How far agents' centres keep from obstacles.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set => Set(ref _agentRadius, value);
    }

    /// <summary>When set, only obstacles at or under this node are baked; otherwise every active obstacle in the world.</summary>
    public Node? ObstacleRoot
    {
        get => _obstacleRoot;
        set
        {
            _obstacleRoot = value;
            _dirty = true;
        }
    }

    /// <summary>Marks the grid stale; it is baked again the next time an agent uses it.</summary>
    public void Rebake() => _dirty = true;

    /// <summary>The baked grid, baking it first when stale.</summary>
    internal NavGrid Grid
    {
        get
        {
            if (_dirty || _bakedPose != Node.PoseVersion)
            {
                Bake();
            }

            return _grid;
        }
    }

    /// <summary>True when obstacles on <paramref name="node"/> are baked into this surface.</summary>
    internal bool Sees(Node node) => _obstacleRoot == null || node.IsChildOf(_obstacleRoot);

    internal override void Attached()
    {
        _attached = true;
        World.Navigation.AddSurface(this);
    }

    internal override void Detached()
    {
        if (_attached)
        {
            _attached = false;
            SetServing(false);
            World.Navigation.RemoveSurface(this);
        }
    }

    internal override void ActiveChanged() => SetServing(IsActiveAndEnabled);

    private void SetServing(bool serving)
    {
        if (serving != _serving)
        {
            _serving = serving;
            World.Navigation.SurfaceServingChanged(this, serving);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        _dirty = true;
    }

    private void Bake()
    {
        Vector3 scale = Node.LossyScale;
        var center = new Vector2(_center.X * scale.X, _center.Z * scale.Z);
        var size = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Z * scale.Z));
        _grid.Reset(Node.Position, Node.Rotation, center - (size * 0.5f), size, _cellSize);
        foreach (NavObstacle obstacle in World.Navigation.Obstacles)
        {
            if (Sees(obstacle.Node))
            {
                ObstacleStamp.Stamp(_grid, obstacle.Node, obstacle.Center, obstacle.Size, _agentRadius);
            }
        }

        _grid.FinishBake();
        _dirty = false;
        _bakedPose = Node.PoseVersion;
    }
}
