/*
 * Checks the object pool behind the spawners: how a node is handed out, returned, matched by name
 * and reused. Spawn looks for a waiting node of the wanted name in PoolObjs before it makes a new
 * one, and DeSpawnToPool switches a node off and lists it there. Most tests use an EffectSpawner
 * from BuildPool; the last uses a BulletSpawner, whose bullets also remember where their flight
 * began.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void A_returned_object_is_reused_moved_and_active_again_with_its_exact_name()
    {
        EffectSpawner pool = BuildPool("Hit", "Smoke");

        Node first = pool.Spawn("Hit", new Vector3(1, 0, 0), Quaternion.Identity)!;
        // The name must equal the template's exactly, because it is the key by which a returned
        // node is found again.
        Assert.Equal("Hit", first.Name);
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(pool.Holder, first.Parent);

        pool.DeSpawnToPool(first);
        Assert.False(first.ActiveSelf);
        Node again = pool.Spawn("Hit", new Vector3(5, 0, 2), Quaternion.Identity)!;

        Assert.Same(first, again);
        Assert.Equal(new Vector3(5, 0, 2), again.Position);
        Assert.True(again.ActiveInHierarchy);
        Assert.Empty(pool.PoolObjs);
    }

    [Fact]
    public void A_hand_out_skips_waiting_objects_of_other_names_and_takes_the_first_returned()
    {
        EffectSpawner pool = BuildPool("Hit", "Smoke");
        Node hit = pool.Spawn("Hit", default, Quaternion.Identity)!;
        Node smokeA = pool.Spawn("Smoke", default, Quaternion.Identity)!;
        Node smokeB = pool.Spawn("Smoke", default, Quaternion.Identity)!;
        pool.DeSpawnToPool(hit);
        // smokeB goes back before smokeA although it was made later, so the test tells order of
        // return from order of creation.
        pool.DeSpawnToPool(smokeB);
        pool.DeSpawnToPool(smokeA);

        Assert.Same(smokeB, pool.Spawn("Smoke", default, Quaternion.Identity));
        // Taking a node from the middle of the list keeps the others in their order.
        Assert.Equal([hit, smokeA], pool.PoolObjs);
    }

    [Fact]
    public void A_renamed_object_is_never_matched_again_and_a_double_return_lists_it_once()
    {
        EffectSpawner pool = BuildPool("Boost");
        Node boost = pool.Spawn("Boost", default, Quaternion.Identity)!;
        // The name is changed while the node is out, so no later request for Boost can match it;
        // the next spawn has to make a new node although one is waiting.
        boost.Name = string.Empty;
        pool.DeSpawnToPool(boost);
        pool.DeSpawnToPool(boost);

        Node fresh = pool.Spawn("Boost", default, Quaternion.Identity)!;

        Assert.NotSame(boost, fresh);
        // The renamed node was returned twice and never taken out again, so one entry shows that
        // the second return added nothing.
        Assert.Single(pool.PoolObjs);
    }

    [Fact]
    public void An_object_handed_out_under_an_inactive_holder_stays_inactive_in_the_hierarchy()
    {
        EffectSpawner pool = BuildPool("Sound");
        pool.Holder!.SetActive(false);

        Node obj = pool.Spawn("Sound", default, Quaternion.Identity)!;

        // The node's own flag is on, but its effective state follows the holder, so it comes alive
        // only when the holder does.
        Assert.True(obj.ActiveSelf);
        Assert.False(obj.ActiveInHierarchy);
        pool.Holder.SetActive(true);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Fact]
    public void Templates_are_hidden_names_fill_the_list_and_an_unknown_name_warns()
    {
        EffectSpawner pool = null!;
        _world.Build(() =>
        {
            pool = NewPool("Hit", "Smoke");
            // The list is set inside Build, before the pool starts up. Two templates overwrite the
            // first two entries and the third, which has no template, stays as it was.
            pool.EffectName = ["a", "b", "extra"];
        });

        Assert.Equal(["Hit", "Smoke", "extra"], pool.EffectName);
        Assert.All(pool.Prefabs, p => Assert.False(p.ActiveSelf));
        // An unknown name yields null besides the warning, so callers must be ready for no node.
        Assert.Null(pool.Spawn("Nope", default, Quaternion.Identity));
        Assert.Contains(TestWorld.Log(_world).Of(LogLevel.Warning), m => m.EndsWith(" Prefab Can not Found :Nope", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reused_bullet_starts_its_range_where_it_is_handed_out_again_under_a_moved_turned_holder()
    {
        BulletSpawner pool = null!;
        _world.Build(() =>
        {
            var root = new Node(_world, "BulletSpawner");
            root.AddChild("Prefabs").AddChild("Bullet").AddChild("Despawn").AddComponent<BulletDeSpawn>().DistanceToDepSpawn = 10;
            pool = root.AddComponent<BulletSpawner>();
            pool.Holder = new Node(_world, "BulletHolder");
        });
        // The holder is moved and turned so that a pose applied relative to it, instead of in
        // world space, would be caught.
        pool.Holder!.Position = new Vector3(7, 1, -4);
        pool.Holder.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Quaternion aim = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);

        Node first = pool.Spawn("Bullet", new Vector3(1, 2, 3), aim)!;
        AssertPose(new Vector3(1, 2, 3), aim, first);
        pool.DeSpawnToPool(first);

        // The new start lies about 70 units from the old one, far beyond the range of 10. A start
        // point left over from the first use would send the bullet back in its first frame.
        Node again = pool.Spawn("Bullet", new Vector3(-40, 2, 60), aim)!;
        Assert.Same(first, again);
        AssertPose(new Vector3(-40, 2, 60), aim, again);
        Assert.Equal(new Vector3(-40, 2, 60), again.GetComponentInChildren<BulletDeSpawn>()!.OriginPos);
        _world.Steps(1);
        Assert.True(again.ActiveSelf, "the reused bullet went back at once, measured from its old start");
    }

    private static void AssertPose(Vector3 position, Quaternion rotation, Node obj)
    {
        Assert.True(Vector3.Distance(position, obj.Position) < 1e-4f, $"at {obj.Position}, not {position}");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. The limit of 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, obj.Rotation)) > 0.9999f, $"turned {obj.Rotation}, not {rotation}");
    }

    private EffectSpawner BuildPool(params string[] names)
    {
        EffectSpawner pool = null!;
        _world.Build(() => pool = NewPool(names));
        return pool;
    }

    /// <summary>
    /// Must run inside a World.Build action. It is separate from BuildPool so that a test can set
    /// further fields on the spawner within the same build.
    /// </summary>
    private EffectSpawner NewPool(params string[] names)
    {
        var root = new Node(_world, "EffectSpawner");
        Node prefabs = root.AddChild("Prefabs");
        foreach (string n in names)
        {
            prefabs.AddChild(n);
        }

        var pool = root.AddComponent<EffectSpawner>();
        pool.Holder = new Node(_world, "EffectHolder");
        return pool;
    }
}
