/*
 * Checks what Node.Clone copies, what it shares and when the copy's hooks run. One test fills a
 * Hub with references inside and outside the template and compares the copy field by field; the
 * other lets PoseProbe record the world position its creation hook sees.
 */
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Scene;

public class CloneTests
{
    [Fact]
    public void Clone_remaps_inner_references_shares_outer_ones_and_copies_lists()
    {
        World world = TestWorld.Create();
        var outside = new Node(world, "Player");
        var asset = new SharedAsset();
        var template = new Node(world, "Enemy", active: false);
        Node muzzle = template.AddChild("Muzzle");
        var part = muzzle.AddComponent<Part>();
        var hub = template.AddComponent<Hub>();
        hub.Muzzle = muzzle;
        hub.MuzzlePart = part;
        hub.Target = outside;
        hub.Asset = asset;
        hub.Rates = [10f, 20f];
        hub.Parts = [part];
        hub.Settings = new Settings { Speed = 3 };
        hub.Name2 = "x";
        template.LocalPosition = new Vector3(1, 2, 3);

        Node copy = template.Clone();
        Hub c = copy.GetComponent<Hub>()!;

        Assert.Equal("Enemy", copy.Name);
        Assert.False(copy.ActiveSelf);
        Assert.Null(copy.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.LocalPosition);
        Assert.Same(copy.Find("Muzzle"), c.Muzzle);
        Assert.Same(copy.Find("Muzzle")!.GetComponent<Part>(), c.MuzzlePart);
        // List elements are remapped too: the copied list holds the copy's own Part, not the
        // template's.
        Assert.Same(c.MuzzlePart, c.Parts[0]);
        Assert.Same(outside, c.Target);
        Assert.Same(asset, c.Asset);
        Assert.NotSame(hub.Rates, c.Rates);
        Assert.Equal([10f, 20f], c.Rates);
        Assert.NotSame(hub.Settings, c.Settings);
        Assert.Equal(3, c.Settings.Speed);
        Assert.Equal("x", c.Name2);
        // The counter would be at least 1 had OnCreate run on the copy, so cloning an inactive
        // template leaves that hook unrun.
        Assert.Equal(0, c.RuntimeCounter);
    }

    [Fact]
    public void Clone_at_a_pose_under_a_parent_is_posed_before_its_hooks_run()
    {
        World world = TestWorld.Create();
        var holder = new Node(world, "Holder") { LocalPosition = new Vector3(10, 0, 0) };
        var template = new Node(world, "Fx");
        template.AddComponent<PoseProbe>();

        // The position is given in world space. Under a holder at x = 10, world x = 1 becomes
        // local x = 1 - 10 = -9.
        Node copy = template.Clone(new Vector3(1, 0, 5), Quaternion.Identity, holder);

        Assert.Same(holder, copy.Parent);
        // Had the hook run before posing, the probe would have recorded another position than the
        // one asked for.
        Assert.Equal(new Vector3(1, 0, 5), copy.GetComponent<PoseProbe>()!.SeenAtCreate);
        Assert.Equal(new Vector3(-9, 0, 5), copy.LocalPosition);
    }

    private sealed class SharedAsset
    {
    }

    [Serializable]
    private sealed class Settings
    {
        public int Speed;
    }

    private sealed class Part : Behaviour
    {
    }

    private sealed class Hub : Behaviour
    {
        public Node? Muzzle;
        public Part? MuzzlePart;
        public Node? Target;
        public SharedAsset? Asset;
        public List<float> Rates = [];
        public List<Part> Parts = [];
        public Settings Settings = new();
        public string Name2 = string.Empty;

        /// <summary>
        /// Marked so that cloning leaves it out; it counts OnCreate calls on this instance alone.
        /// </summary>
        [NonSerialized]
        public int RuntimeCounter;

        protected override void OnCreate() => RuntimeCounter++;
    }

    private sealed class PoseProbe : Behaviour
    {
        public Vector3 SeenAtCreate;

        protected override void OnCreate() => SeenAtCreate = Node.Position;
    }
}
