using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Navigation;

/// <summary>A box that navigation surfaces cut out of their walkable area, inflated by the agent radius.</summary>
/// <remarks>
/// The box is in the node's local space and follows the node's world pose and scale; a rotated box
/// blocks its true footprint. Only active, enabled obstacles count; adding, removing, switching or
/// moving one makes the surfaces that see it bake again on their next use, so obstacles are meant for
/// scenery that stays put, not for things that move every step.
/// </remarks>
public sealed class NavObstacle : Component
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    [NonSerialized]
    private bool _registered;

    [NonSerialized]
    private int _bakedPose = -1;

    /// <summary>The box's centre in the node's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    /// <summary>The box's full extent along the node's local axes.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Changed();
        }
    }

    /// <summary>True when the node has moved since the surfaces last saw this obstacle.</summary>
    internal bool PoseChanged => Node.PoseVersion != _bakedPose;

    /// <summary>Notes the pose the surfaces are about to bake.</summary>
    internal void PoseSeen() => _bakedPose = Node.PoseVersion;

    internal override void ActiveChanged()
    {
        bool active = IsActiveAndEnabled;
        if (active == _registered)
        {
            return;
        }

        _registered = active;
        if (active)
        {
            World.Navigation.AddObstacle(this);
        }
        else
        {
            World.Navigation.RemoveObstacle(this);
        }
    }

    internal override void Detached()
    {
        if (_registered)
        {
            _registered = false;
            World.Navigation.RemoveObstacle(this);
        }
    }

    private void Changed()
    {
        if (_registered)
        {
            World.Navigation.ObstacleChanged(this);
        }
    }
}
