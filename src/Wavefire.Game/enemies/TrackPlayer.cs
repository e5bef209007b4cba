using Wavefire.Platform.Navigation;

namespace Wavefire.Game;

/// <summary>Chases the character over the navigation mesh, halts at its stopping distance and turns toward it.</summary>
public class TrackPlayer : MyBehaviour
{
    /// <summary>The agent's speed while chasing.</summary>
    public float speed;

    /// <summary>The distance to the character at which chasing ends.</summary>
    public float stopDis;

    /// <summary>The first navigation agent on this node or its ancestors.</summary>
    public NavAgent? thisNav;

    /// <summary>True while chasing.</summary>
    public bool Tracking;

    /// <summary>The first enemy hub on this node or its ancestors.</summary>
    public EnemieCtrl? EnemieCtrl;

    /// <summary>One tracking step.</summary>
    protected virtual void Track()
    {
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => Track();
}
