using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Physics;

/// <summary>Makes a node and the colliders below it one moving body.</summary>
/// <remarks>
/// A dynamic body moves by <see cref="Velocity"/> each physics step and is pushed out of solid
/// colliders, losing the part of its velocity that points into them. A kinematic body, like any node
/// moved by code, just stands where its pose says. The simulation applies no torque, so bodies never
/// turn by themselves. A body counts while it is alive and its node is active; its
/// <see cref="Component.Enabled"/> flag plays no part.
/// </remarks>
public sealed class Rigidbody : Component
{
    [NonSerialized]
    internal int Index = -1;

    /// <summary>The body's slot in the current step, or -1 when it takes no part.</summary>
    [NonSerialized]
    internal int Slot = -1;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>True when code or animation moves the body; it is neither integrated nor pushed.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether <see cref="PhysicsWorld.Gravity"/> accelerates the body; off by default for a game seen from above.</summary>
    public bool UseGravity { get; set; }

    /// <summary>Keeps the body at its height: it moves and is pushed only across the ground plane.</summary>
    /// <remarks>A walker seen from above must slide along walls, not be lifted onto low ledges and over them.</remarks>
    public bool FreezePositionY { get; set; }

    /// <summary>Locks the body's rotation; bodies are never turned by the simulation, so this only records the content's intent.</summary>
    public bool FreezeRotation { get; set; }

    internal override void ActiveChanged() => World.Physics.LiveChanged(this);

    internal override void Attached()
    {
        World.Physics.Add(this);
        ForgetBodies(Node);
    }

    internal override void Detached()
    {
        World.Physics.Remove(this);
        ForgetBodies(Node);
    }

    /// <summary>Makes the colliders of the subtree look their body up again.</summary>
    private static void ForgetBodies(Node node)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
            {
                c.BodyKnown = false;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            ForgetBodies(node.GetChild(i));
        }
    }
}
