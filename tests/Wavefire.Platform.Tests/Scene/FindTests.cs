/*
 * Checks the order, case sensitivity and misses of node searches by name.
 */
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Scene;

public sealed class FindTests
{
    [Fact]
    public void A_search_of_the_descendants_takes_self_first_then_depth_first_in_child_order_hidden_nodes_included()
    {
        World world = TestWorld.Create();
        var root = new Node(world, "Root");
        Node a = root.AddChild("A");
        Node deep = a.AddChild("Target", active: false);
        root.AddChild("Target");

        Assert.Same(root, root.FindInDescendants("Root"));
        // A's subtree is searched before Root's next child, so the deeper, hidden Target wins over
        // the shallower one.
        Assert.Same(deep, root.FindInDescendants("Target"));
        Assert.Null(root.FindInDescendants("target"));
        Assert.Null(root.Find("Target/Nothing"));
    }
}
