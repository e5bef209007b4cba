/*
 * Builds the small scenes of the physics tests. Node makes a placed node with an optional body,
 * and each shape helper puts one collider on such a node and returns it, so the caller can go on
 * to change the collider or its node.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

/// <summary>Small helpers that put colliders and bodies on nodes.</summary>
public static class PhysicsScene
{
    public static Node Node(World world, string name, Vector3 position, BodyKind body = BodyKind.None)
    {
        var node = new Node(world, name) { LocalPosition = position };
        if (body != BodyKind.None)
        {
            // A kind other than Kinematic that gets here, such as Dynamic, leaves the flag false.
            node.AddComponent<Rigidbody>().IsKinematic = body == BodyKind.Kinematic;
        }

        return node;
    }

    public static SphereCollider Sphere(World world, string name, Vector3 position, float radius, bool trigger = false, BodyKind body = BodyKind.None)
    {
        SphereCollider c = Node(world, name, position, body).AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public static CapsuleCollider Capsule(World world, string name, Vector3 position, float radius, float height, bool trigger = false, BodyKind body = BodyKind.None)
    {
        CapsuleCollider c = Node(world, name, position, body).AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// The size is the full edge length, so a depth of 0.5 reaches 0.25 each way from the position.
    /// </summary>
    public static BoxCollider Box(World world, string name, Vector3 position, Vector3 size, bool trigger = false, BodyKind body = BodyKind.None)
    {
        BoxCollider c = Node(world, name, position, body).AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Reuses a probe already on the node, so colliders that share a node share one Seen list and
    /// asking twice does not record twice.
    /// </summary>
    public static ContactProbe Probe(this Component c) => c.Node.GetComponent<ContactProbe>() ?? c.Node.AddComponent<ContactProbe>();
}
