/*
 * Compares a canvas's kept list of graphics with a simple recursive walk after each of many random
 * changes to the tree. The test method mutates the nodes, asks the canvas through CollectGraphics
 * and then calls Walk for the expected list. Since the canvas is asked after each operation, a
 * change that fails to refresh its list shows up at once.
 */
using CsCheck;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public class CanvasGatherTests
{
    /// <summary>
    /// A canvas keeps the graphics it gathered until its subtree changes; whatever mix of switching,
    /// reparenting, reordering, adding, disabling and destroying runs, what it hands out is what a fresh
    /// walk of the tree finds, in the same order.
    /// </summary>
    [Fact]
    public void Gathered_graphics_are_always_those_a_fresh_walk_finds()
    {
        Gen.Int.Sample(
            seed =>
            {
                var rand = new Random(seed);
                World world = TestWorld.Create();
                Canvas canvas = new Node(world, "Canvas").AddComponent<Canvas>();
                // Index 0 is the canvas's own node and index 1 a root outside it. The ten nodes
                // added next hang under random earlier ones, so some begin inside the canvas and
                // some outside.
                var nodes = new List<Node> { canvas.Node, new(world, "Outside") };
                for (int i = 2; i < 12; i++)
                {
                    Node node = nodes[rand.Next(nodes.Count)].AddChild($"N{i}");
                    node.AddComponent<Image>();
                    nodes.Add(node);
                }

                var graphics = new List<Graphic>();
                var expected = new List<Graphic>();
                for (int op = 0; op < 150; op++)
                {
                    // Destroying can leave just the canvas, and then rand.Next(1, 1) would give
                    // the index 1, which does not exist.
                    if (nodes.Count == 1)
                    {
                        nodes.Add(canvas.Node.AddChild("Spare"));
                    }

                    // Any node but the canvas's own, including ones outside it to be moved in.
                    Node node = nodes[rand.Next(1, nodes.Count)];
                    switch (rand.Next(9))
                    {
                        case 0:
                            node.SetActive(!node.ActiveSelf);
                            break;
                        case 1:
                            Node parent = nodes[rand.Next(nodes.Count)];
                            // Moving a node under its own descendant would make a loop in the
                            // tree.
                            if (!parent.IsChildOf(node))
                            {
                                node.SetParent(parent);
                            }

                            break;
                        case 2:
                            node.SetSiblingIndex(rand.Next(3));
                            break;
                        case 3:
                            // The node may already have an image, so several graphics on one node
                            // are covered too.
                            node.AddComponent<Image>();
                            break;
                        case 4:
                            if (node.GetComponent<Graphic>() is { } doomed)
                            {
                                world.Destroy(doomed);
                            }

                            break;
                        case 5:
                            if (node.GetComponent<Graphic>() is { } graphic)
                            {
                                graphic.Enabled = !graphic.Enabled;
                            }

                            break;
                        case 6:
                            // One time in four, since a nested canvas takes its whole subtree away
                            // from the outer one for good, unless nodes are moved out.
                            if (rand.Next(4) == 0)
                            {
                                node.AddComponent<Canvas>();
                            }

                            break;
                        case 7:
                            // Also one time in four, or the tree would soon be too small to test
                            // much.
                            if (rand.Next(4) == 0)
                            {
                                world.Destroy(node);
                            }

                            break;
                        default:
                            world.Steps(1);
                            break;
                    }

                    // Later operations must pick live nodes, and destroying one can take its
                    // descendants along.
                    nodes.RemoveAll(n => !n.IsAlive);

                    // The list is passed in again without being cleared, so the call has to
                    // replace its contents, not add to them.
                    canvas.CollectGraphics(graphics);
                    expected.Clear();
                    Walk(canvas.Node, expected);
                    // Compares order as well as content, so a missed sibling reorder fails here.
                    Assert.Equal(expected, graphics);
                }
            },
            iter: 100,
            threads: 1);
    }

    /// <summary>The canvas's graphics found by walking its tree now, node before children, skipping what is off, gone or under another canvas.</summary>
    private static void Walk(Node node, List<Graphic> into)
    {
        // The node's own active state is not checked here: children are tested before the
        // recursion, and the root is never switched off, moved or destroyed by the test.
        foreach (Component c in node.Components)
        {
            if (c is Graphic g && g.IsAlive && g.Enabled)
            {
                into.Add(g);
            }
        }

        foreach (Node child in node.Children)
        {
            // Leaves out the whole branch, so active graphics below an inactive node or a nested
            // canvas are not listed either.
            if (child.ActiveInHierarchy && child.IsAlive && child.GetComponent<Canvas>() == null)
            {
                Walk(child, into);
            }
        }
    }
}
