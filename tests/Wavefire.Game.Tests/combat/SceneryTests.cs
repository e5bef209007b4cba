/*
 * Checks the two things that touch scenery: the camera's trigger volume, which turns a blocking
 * wall see-through, and bullets, which stop on it. Wall builds the scenery for both tests, with
 * the see-through part only when a material is given. Contacts are found by the physics step, so
 * after a volume is moved the world must be stepped before the result is read.
 */
using Wavefire.Game;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Rendering;

namespace Wavefire.Game.Tests.Combat;

public sealed class SceneryTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void The_camera_volume_marks_scenery_exactly_while_it_overlaps_and_the_wall_turns_see_through()
    {
        var seeThrough = new Material("SeeThrough", new Color(1, 1, 1, 0.3f));
        Node wall = Wall("Wall", new Vector3(0, 1, 0), seeThrough);
        EnvironmentReciver scenery = wall.GetComponent<EnvironmentReciver>()!;
        MeshRenderer mesh = wall.GetComponent<MeshRenderer>()!;
        // The array is kept before anything touches the wall, since the last check wants this same
        // instance back, not just equal materials.
        Material[] own = mesh.Materials;
        Node volume = new Node(_world, "CamVolume") { Position = new Vector3(-5, 1, 0) };
        // The volume is moved by setting its position, so its body is kinematic and its collider a
        // trigger: it reports contacts without pushing the wall.
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        volume.AddComponent<SphereCollider>().IsTrigger = true;
        volume.AddComponent<CamDealToEnvironment>();

        _world.Steps(2);
        Assert.False(scenery.Camblock);
        Assert.Equal(100000000, scenery.MaxHp);

        volume.Position = new Vector3(0, 1, 0);
        _world.Steps(2);
        Assert.True(scenery.Camblock);
        Assert.All(mesh.Materials, m => Assert.Same(seeThrough, m));

        // The moved volume's sweep still covers the wall in the step it jumps, so the contact ends one step later.
        volume.Position = new Vector3(5, 1, 0);
        _world.Steps(3);
        Assert.False(scenery.Camblock);
        Assert.Same(own, mesh.Materials);
    }

    [Fact]
    public void A_bullet_stops_on_scenery_with_an_impact_but_flies_on_through_a_volume_without_a_receiver()
    {
        EffectSpawner effects = null!;
        BulletSpawner bullets = null!;
        _world.Build(() =>
        {
            var fx = new Node(_world, "EffectSpawner");
            // The effect is looked up by name when the bullet hits, so the template must carry the
            // exact constant.
            fx.AddChild("Prefabs").AddChild(DealToEnvironments.ImpactEffect);
            effects = fx.AddComponent<EffectSpawner>();
            effects.Holder = new Node(_world, "EffectHolder");

            var pool = new Node(_world, "BulletSpawner");
            Node bullet = pool.AddChild("Prefabs").AddChild("Bullet");
            bullet.AddComponent<Rigidbody>().IsKinematic = true;
            Node dealer = bullet.AddChild("DealToEnvironments");
            dealer.AddComponent<SphereCollider>().IsTrigger = true;
            dealer.AddComponent<DealToEnvironments>();
            // At speed 20 and 50 frames a second the bullet covers 0.4 units per frame.
            bullet.AddChild("Through").AddComponent<Through>().speed = 20;
            bullets = pool.AddComponent<BulletSpawner>();
            bullets.Holder = new Node(_world, "BulletHolder");
        });
        Wall("Wall", new Vector3(6, 1, 0), null);
        // The ghost has a collider but no EnvironmentReciver, and it stands halfway between the
        // muzzle and the wall.
        var ghost = new Node(_world, "Ghost") { Position = new Vector3(3, 1, 0), LocalScale = new Vector3(0.5f, 2, 4) };
        ghost.AddComponent<BoxCollider>();

        // The bullet is turned to look along +X, the line on which the ghost and the wall stand.
        Node shot = bullets.Spawn("Bullet", new Vector3(0, 1, 0), MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY))!;
        // 12 frames carry the bullet to about x = 4.8, beyond the ghost at 3 and short of the wall
        // at 6.
        _world.Steps(12);
        Assert.True(shot.ActiveSelf, "stopped by a volume without a receiver");

        _world.Steps(12);
        Assert.False(shot.ActiveSelf);
        Assert.Contains(shot, bullets.PoolObjs);
        Assert.Single(effects.Holder!.Children, c => c.Name == DealToEnvironments.ImpactEffect && c.ActiveSelf);
        // Unhindered, 24 frames would reach x = 9.6, so a resting place between 5 and 6 shows that
        // the wall ended the flight.
        Assert.InRange(shot.Position.X, 5f, 6f);
    }

    private Node Wall(string name, Vector3 at, Material? seeThrough)
    {
        Node wall = null!;
        _world.Build(() =>
        {
            wall = new Node(_world, name) { Position = at, LocalScale = new Vector3(1, 2, 4) };
            wall.AddComponent<BoxCollider>();
            MeshRenderer mesh = wall.AddComponent<MeshRenderer>();
            // Three different materials make sure that the swap covers every slot of the mesh, not
            // just the first.
            mesh.Materials = [new Material("A", Color.Red), new Material("B", Color.Green), new Material("C", Color.Blue)];
            wall.AddComponent<EnvironmentReciver>();
            if (seeThrough != null)
            {
                wall.AddComponent<EnvironmentMaterial>().NewMaterial = seeThrough;
            }
        });
        return wall;
    }
}
