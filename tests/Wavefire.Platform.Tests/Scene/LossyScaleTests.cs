/*
 * Checks that a world scale already read from a grandchild follows later changes higher up.
 */
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Scene;

public sealed class LossyScaleTests
{
    [Fact]
    public void TheWorldScaleFollowsEveryAncestorRescaledOrSwappedAfterItWasRead()
    {
        World world = TestWorld.Create();
        var holder = new Node(world, "Holder") { LocalScale = new Vector3(2) };
        Node gun = holder.AddChild("Gun");
        gun.LocalScale = new Vector3(1, 3, 1);
        Node tip = gun.AddChild("Tip");
        Assert.Equal(new Vector3(2, 6, 2), tip.LossyScale);

        holder.LocalScale = new Vector3(0.5f);
        Assert.Equal(new Vector3(0.5f, 1.5f, 0.5f), tip.LossyScale);

        var other = new Node(world, "Other") { LocalScale = new Vector3(4) };
        gun.SetParent(other, keepWorldPose: false);
        Assert.Equal(new Vector3(4, 12, 4), tip.LossyScale);

        // Keeping the world pose without a parent moves Other's factor into Gun's own scale: 4 ×
        // (1, 3, 1) = (4, 12, 4), so Tip reads as before.
        gun.SetParent(null, keepWorldPose: true);
        Assert.Equal(new Vector3(4, 12, 4), tip.LossyScale);
        Assert.Equal(new Vector3(4, 12, 4), gun.LocalScale);
    }
}
