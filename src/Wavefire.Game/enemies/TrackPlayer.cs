using System.Diagnostics.CodeAnalysis;
using Wavefire.Platform.Navigation;

namespace Wavefire.Game;

/// <summary>Chases the character over the navigation mesh, halts at its stopping distance and turns toward it.</summary>
/// <remarks>It sits on a child of the enemy's root and moves and turns that root.</remarks>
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

    /// <summary>True while the enemy's attack is armed.</summary>
    protected bool Armed => EnemieCtrl?.EnemieAct is { gate: true };

    /// <summary>One tracking step: chase while far and unarmed, halt and face the character once close and armed.</summary>
    protected virtual void Track()
    {
        if (!Measure(out Node? root, out Vector3 target, out Vector3 direction, out float distance))
        {
            return;
        }

        bool armed = Armed;
        if (distance > stopDis && !armed)
        {
            Chase(target);
        }

        if (distance <= stopDis && armed)
        {
            Halt(root);
            if (MathUtil.Angle(direction, root.Forward) >= 90)
            {
                Turn(root, direction, Time.DeltaTime * 4);
            }

            Tracking = false;
        }
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => Track();

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        thisNav ??= Node.GetComponentInParent<NavAgent>();
        EnemieCtrl ??= Node.GetComponentInParent<EnemieCtrl>();
    }

    /// <summary>Where the character stands relative to the root; false when there is no root or no character.</summary>
    /// <param name="root">The enemy's root (this node's parent).</param>
    /// <param name="target">The character's position.</param>
    /// <param name="direction">Unit direction from the root to the character (zero when they coincide).</param>
    /// <param name="distance">Distance from the root to the character.</param>
    protected bool Measure([NotNullWhen(true)] out Node? root, out Vector3 target, out Vector3 direction, out float distance)
    {
        root = Node.Parent;
        target = default;
        direction = default;
        distance = 0;
        if (root == null || PlayerController.Instance is not { } player)
        {
            return false;
        }

        target = player.Node.Position;
        Vector3 v = target - root.Position;
        distance = v.Length();
        direction = distance > 0 ? v / distance : Vector3.Zero;
        return true;
    }

    /// <summary>Heads for <paramref name="target"/> at <see cref="speed"/>; without an agent only the flag changes.</summary>
    protected void Chase(Vector3 target)
    {
        Tracking = true;
        if (thisNav != null)
        {
            thisNav.Destination = target;
            thisNav.Speed = speed;
        }
    }

    /// <summary>Stops the agent where the root stands.</summary>
    protected void Halt(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (thisNav != null)
        {
            thisNav.Destination = root.Position;
        }
    }

    /// <summary>Blends the root's forward axis toward <paramref name="direction"/> by the fraction <paramref name="k"/>.</summary>
    protected static void Turn(Node root, Vector3 direction, float k)
    {
        ArgumentNullException.ThrowIfNull(root);
        Vector3 f = root.Forward;
        root.Forward = f + ((direction - f) * Math.Clamp(k, 0f, 1f));
    }
}
