/*
 * Checks that CurrentShape, asked after a frame and a set of changes, gives exactly the volume
 * that ComputeShape works out afresh. Each seeded sample builds twelve trees of three levels and
 * runs four rounds of one frame, twelve changes of one kind and a comparison of the listed
 * colliders. The scene is not rebuilt between rounds, so the changes pile up. The choices come
 * from the world's random generator, so the order of draws decides what a seed stands for.
 */
using System.Numerics;
using CsCheck;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

/// <summary>The world volume a step reuses is the one a fresh computation gives, whatever moved or changed since the last step.</summary>
public sealed class ShapeReuseTests
{
    public enum Change
    {
        Moved,
        ParentMoved,
        Scaled,
        Reshaped,
        Switched,
        Reparented,
        Destroyed,
    }

    [Theory]
    [InlineData(Change.Moved)]
    [InlineData(Change.ParentMoved)]
    [InlineData(Change.Scaled)]
    [InlineData(Change.Reshaped)]
    [InlineData(Change.Switched)]
    [InlineData(Change.Reparented)]
    [InlineData(Change.Destroyed)]
    public void ReusedShapesMatchFreshOnes(Change change)
    {
        Gen.Int[1, int.MaxValue].Sample(
            seed =>
            {
                World world = TestWorld.Create(seed);
                GameRandom r = world.Random;
                (List<Node> roots, List<Collider> colliders) = Scene(world, r);
                for (int round = 0; round < 4; round++)
                {
                    // The frame comes before the changes, so no step runs between them and the
                    // comparison that could refresh the shapes.
                    world.Steps(1);
                    for (int i = 0; i < 12; i++)
                    {
                        Apply(world, r, roots, colliders, change);
                    }

                    foreach (Collider c in colliders)
                    {
                        // Switched-off colliders stay in the list and are compared too; destroyed
                        // ones have been taken out by Apply.
                        c.ComputeShape(out WorldShape fresh);
                        world.Physics.CurrentShape(c, out WorldShape reused);
                        // The name is paired with both sides only so that a failure tells which
                        // collider differs.
                        Assert.Equal((c.Node.Name, fresh), (c.Node.Name, reused));
                    }
                }

                world.Shutdown();
            },
            iter: 20);
    }

    /// <summary>Roots, some with moving bodies, holding colliders on themselves, their children and grandchildren.</summary>
    private static (List<Node> Roots, List<Collider> Colliders) Scene(World world, GameRandom r)
    {
        var roots = new List<Node>();
        var colliders = new List<Collider>();
        for (int i = 0; i < 12; i++)
        {
            // The upper end is left out, so the cast gets 0, 1 or 2.
            var kind = (BodyKind)r.Range(0, 3);
            Node root = PhysicsScene.Node(world, "Root" + i, Point(r), kind);
            if (kind == BodyKind.Dynamic)
            {
                root.GetComponent<Rigidbody>()!.Velocity = new Vector3(r.Range(-10f, 10f), 0, r.Range(-10f, 10f));
            }
            else if (kind == BodyKind.Kinematic)
            {
                root.AddComponent<Mover>().Velocity = new Vector3(r.Range(-10f, 10f), 0, r.Range(-10f, 10f));
            }

            roots.Add(root);
            // Each level carries a collider of its own, so a change to a root has to reach volumes
            // one and two nodes below it.
            colliders.Add(Add(root, r));
            Node child = Under(world, root, "Child" + i, r);
            colliders.Add(Add(child, r));
            colliders.Add(Add(Under(world, child, "Grandchild" + i, r), r));
        }

        return (roots, colliders);
    }

    private static Node Under(World world, Node parent, string name, GameRandom r)
    {
        var node = new Node(world, name);
        node.SetParent(parent, keepWorldPose: false);
        // Set after parenting, so the values are relative to the parent, and a moved, turned or
        // scaled parent carries the node along.
        node.LocalPosition = new Vector3(r.Range(-2f, 2f), r.Range(0f, 1f), r.Range(-2f, 2f));
        node.LocalEulerAngles = new Vector3(0, r.Range(0f, 360f), 0);
        return node;
    }

    private static Collider Add(Node node, GameRandom r)
    {
        // A sphere takes one more draw, a capsule two and a box three, so a change here shifts
        // everything a seed draws afterwards.
        switch (r.Range(0, 3))
        {
            case 0:
                SphereCollider ball = node.AddComponent<SphereCollider>();
                ball.Radius = r.Range(0.1f, 1f);
                return ball;
            case 1:
                CapsuleCollider capsule = node.AddComponent<CapsuleCollider>();
                capsule.Radius = r.Range(0.1f, 0.6f);
                capsule.Height = r.Range(0.5f, 3f);
                return capsule;
            default:
                BoxCollider box = node.AddComponent<BoxCollider>();
                box.Size = new Vector3(r.Range(0.2f, 3f), r.Range(0.2f, 3f), r.Range(0.2f, 3f));
                return box;
        }
    }

    private static void Apply(World world, GameRandom r, List<Node> roots, List<Collider> colliders, Change change)
    {
        // Both picks are drawn for every kind of change, even where only one of them is used.
        Collider c = colliders[r.Range(0, colliders.Count)];
        Node root = roots[r.Range(0, roots.Count)];
        switch (change)
        {
            case Change.Moved:
                // Moves the collider's own node, which also carries the colliders on nodes below
                // it.
                c.Node.Position += new Vector3(r.Range(-1f, 1f), 0, r.Range(-1f, 1f));
                c.Node.Rotate(new Vector3(0, r.Range(-90f, 90f), 0));
                break;
            case Change.ParentMoved:
                root.LocalPosition = Point(r);
                // The small tilt about X takes children off the level plane, which a turn about Y
                // alone would not do.
                root.LocalEulerAngles = new Vector3(r.Range(-20f, 20f), r.Range(0f, 360f), 0);
                break;
            // Scales either a root or the collider's own node, with a separate factor for each
            // axis, so spheres and capsules meet uneven scales as well.
            case Change.Scaled:
                (r.Value < 0.5f ? root : c.Node).LocalScale = new Vector3(r.Range(0.3f, 3f), r.Range(0.3f, 3f), r.Range(0.3f, 3f));
                break;
            case Change.Reshaped:
                Reshape(c, r);
                break;
            case Change.Switched:
                // Half the time only the collider is switched, otherwise its node, which affects
                // the colliders below it too.
                if (r.Value < 0.5f)
                {
                    c.Enabled = !c.Enabled;
                }
                else
                {
                    c.Node.SetActive(!c.Node.ActiveSelf);
                }

                break;
            case Change.Reparented:
                // The collider's node may itself be a root, and earlier rounds may have put the
                // chosen root below it; either way parenting would close a loop.
                if (c.Node != root && !root.IsChildOf(c.Node))
                {
                    // Tries both ways: with the world pose kept only the parent changes, otherwise
                    // the collider can jump to a new place.
                    c.Node.SetParent(root, keepWorldPose: r.Value < 0.5f);
                }

                break;
            case Change.Destroyed:
                // The last registered collider takes the destroyed one's place once the frame ends.
                if (colliders.Count > 8)
                {
                    // There are 36 colliders and 48 picks over the four rounds, so the limit stops
                    // the list from running empty and leaves 8 to compare.
                    world.Destroy(c);
                    // Taken out at once, because the comparison runs before the next frame and
                    // must not ask for the shape of a destroyed collider.
                    colliders.Remove(c);
                }

                break;
        }
    }

    private static void Reshape(Collider c, GameRandom r)
    {
        // Moves the volume off its node's position, so the node's rotation and scale also affect
        // where the centre ends up.
        var offset = new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-1f, 1f));
        switch (c)
        {
            case SphereCollider ball:
                ball.Center = offset;
                ball.Radius = r.Range(0.1f, 2f);
                break;
            case CapsuleCollider capsule:
                capsule.Center = offset;
                capsule.Radius = r.Range(0.1f, 1f);
                capsule.Height = r.Range(0.5f, 4f);
                // Draws 0, 1 or 2, so the capsule may lie along another axis than before.
                capsule.Direction = r.Range(0, 3);
                break;
            case BoxCollider box:
                box.Center = offset;
                box.Size = new Vector3(r.Range(0.2f, 4f), r.Range(0.2f, 4f), r.Range(0.2f, 4f));
                break;
        }
    }

    private static Vector3 Point(GameRandom r) => new(r.Range(-20f, 20f), 0, r.Range(-20f, 20f));
}
