/*
 * Tests pose caching with random sequences of operations on a small node tree. A sample builds
 * nine nodes, then mixes moves, turns, rescales, reparenting and reads, keeping the poses it has
 * read together with their versions. Fresh recomputes a pose from local values as the reference,
 * and Near compares within a tolerance that grows with the values.
 */
using CsCheck;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Scene;

public class PoseVersionTests
{
    /// <summary>
    /// A cache that keeps a world pose until the node's version moves (as physics, navigation and the
    /// renderer do) must never hold a stale pose, and a pose read is the one worked out afresh from the
    /// local poses, whatever mix of moves, reparenting and reads runs.
    /// </summary>
    [Fact]
    public void A_pose_read_is_fresh_and_one_kept_until_the_version_moves_is_never_stale()
    {
        Gen.Int.Sample(
            seed =>
            {
                // Structure and operations derive from this one seed, so a failing sample can be
                // replayed from a single number.
                var rand = new Random(seed);
                World world = TestWorld.Create();
                var nodes = new Node[9];
                for (int i = 0; i < nodes.Length; i++)
                {
                    nodes[i] = new Node(world, $"N{i}");
                    if (i > 0)
                    {
                        // A parent is picked among the earlier nodes only, so the starting tree
                        // hangs from N0 and has no cycle.
                        nodes[i].SetParent(nodes[rand.Next(i)], keepWorldPose: false);
                    }
                }

                var seen = new Dictionary<Node, (int Version, Matrix4x4 Pose)>();
                for (int op = 0; op < 200; op++)
                {
                    Node node = nodes[rand.Next(nodes.Length)];
                    switch (rand.Next(5))
                    {
                        case 0:
                            node.LocalPosition = new Vector3(rand.Next(-5, 6), rand.Next(-5, 6), rand.Next(-5, 6));
                            break;
                        case 1:
                            node.LocalRotation = MathUtil.Euler(rand.Next(360), rand.Next(360), 0);
                            break;
                        case 2:
                            node.LocalScale = new Vector3(rand.Next(1, 4));
                            break;
                        case 3:
                            Reparent(node, nodes[rand.Next(nodes.Length)], rand.Next(2) == 0);
                            break;
                        default:
                            int version = node.PoseVersion;
                            // Plays the part of an outside cache: the pose is stored under the
                            // version that was current when it was read.
                            seen[node] = (version, node.LocalToWorld);
                            Assert.True(Near(Fresh(node), node.LocalToWorld), $"{node.Name} read a stale pose at op {op}");
                            Assert.True(Near(node.Position, Vector3.Transform(Vector3.Zero, Fresh(node))), $"{node.Name} read a stale position at op {op}");
                            break;
                    }

                    foreach ((Node kept, (int version, Matrix4x4 pose)) in seen)
                    {
                        // An unchanged version promises an unchanged pose, so the stored one must
                        // still match. A moved version makes no claim, since a real cache would
                        // read again. Checking after each operation catches a change higher up
                        // that failed to move a descendant's version.
                        if (kept.PoseVersion == version)
                        {
                            Assert.True(Near(Fresh(kept), pose), $"{kept.Name} kept a stale pose after op {op}");
                        }
                    }
                }
            },
            iter: 100,
            threads: 1);
    }

    /// <summary>Reparents unless that would put the node under itself.</summary>
    private static void Reparent(Node node, Node parent, bool keepWorldPose)
    {
        // The walk begins at the new parent itself, so a node picked as its own parent is refused
        // as well as one of its descendants.
        for (Node? n = parent; n != null; n = n.Parent)
        {
            if (n == node)
            {
                return;
            }
        }

        node.SetParent(parent, keepWorldPose);
    }

    /// <summary>The world pose worked out from the local poses alone, without touching any node's cache.</summary>
    private static Matrix4x4 Fresh(Node node)
    {
        // System.Numerics multiplies row vectors from the left, so the factors apply in reading
        // order: scale, rotation, translation, then the parent's pose. Another order would give a
        // different pose.
        Matrix4x4 local = Matrix4x4.CreateScale(node.LocalScale)
            * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
            * Matrix4x4.CreateTranslation(node.LocalPosition);
        return node.Parent == null ? local : local * Fresh(node.Parent);
    }

    /// <summary>
    /// Scales of up to 3 multiply down the chain, so a fixed tolerance would fail on large values.
    /// This one allows 0.01 at length 0 and 1 at length 99.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= 1e-2f * (1 + a.Length());

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-2f * (1 + MathF.Abs(a[r, c])))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
