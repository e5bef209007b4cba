using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Navigation;

/// <summary>Walks its node along the active surface under it toward a destination, each physics step.</summary>
/// <remarks>
/// The node keeps its height above the surface and turns toward its motion. Setting the node's
/// position from code is a warp: the agent carries on from there. A disabled agent, or one that is
/// not over an active surface, stands still. Agents push apart from each other as they walk.
/// </remarks>
public sealed partial class NavAgent : Component
{
    [NonSerialized]
    private Vector3 _destination;

    [NonSerialized]
    private bool _hasDestination;

    [NonSerialized]
    private bool _destinationChanged;

    [NonSerialized]
    private int _slot = -1;

    /// <summary>Where the agent heads; setting it asks for a path there (a blocked spot means the nearest open one).</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            if (_hasDestination && value == _destination)
            {
                return;
            }

            _destination = value;
            _hasDestination = true;
            _destinationChanged = true;
        }
    }

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the agent gains or sheds speed, in units per second squared; 0 or less changes speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the node turns toward its motion, in degrees per second; 0 or less leaves its rotation alone.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops once it is this close to its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's radius, used to keep agents apart.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The agent's current velocity in world space.</summary>
    public Vector3 Velocity => _grid == null ? Vector3.Zero : _grid.DirectionToWorld(_velocity);

    /// <summary>True while the agent has a destination it can reach from where it stands.</summary>
    [field: NonSerialized]
    public bool HasPath { get; private set; }

    /// <summary>The length of the way left to the destination (along the grid when it is out of sight).</summary>
    [field: NonSerialized]
    public float RemainingDistance { get; private set; }

    internal override void ActiveChanged()
    {
        bool active = IsActiveAndEnabled;
        if (active == (_slot >= 0))
        {
            return;
        }

        if (active)
        {
            World.Navigation.AddAgent(this);
        }
        else
        {
            World.Navigation.RemoveAgent(this);
            Halt();
        }
    }

    internal override void Detached()
    {
        if (_slot >= 0)
        {
            World.Navigation.RemoveAgent(this);
        }
    }

    /// <summary>The agent's index in the navigation system's list of moving agents, or -1.</summary>
    internal int Slot
    {
        get => _slot;
        set => _slot = value;
    }
}
