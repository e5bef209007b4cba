using Wavefire.Game;

namespace Wavefire.Game.Tests.Core;

public sealed class DespawnTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void A_bullet_goes_back_in_the_first_step_it_is_more_than_its_range_away_not_at_exactly_the_range()
    {
        BulletSpawner pool = null!;
        _world.Build(() =>
        {
            var root = new Node(_world, "BulletSpawner");
            Node bullet = root.AddChild("Prefabs").AddChild("Bullet");
            bullet.AddChild("Despawn").AddComponent<BulletDeSpawn>().DistanceToDepSpawn = 10;
            pool = root.AddComponent<BulletSpawner>();
            pool.Holder = new Node(_world, "Holder");
        });
        Node shot = pool.Spawn("Bullet", Vector3.Zero, Quaternion.Identity)!;

        shot.Position = new Vector3(10, 0, 0);
        _world.Steps(1);
        Assert.True(shot.ActiveSelf);

        shot.Position = new Vector3(10.01f, 0, 0);
        _world.Steps(1);
        Assert.False(shot.ActiveSelf);
        Assert.Contains(shot, pool.PoolObjs);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void An_effect_lasts_its_whole_lifetime_on_every_use_even_after_an_early_return(int stepsBeforeEarlyReturn)
    {
        EffectSpawner pool = null!;
        _world.Build(() =>
        {
            var root = new Node(_world, "EffectSpawner");
            root.AddChild("Prefabs").AddChild("Spark").AddChild("Despawn").AddComponent<EffectDespawn>().DespawnTime = 1;
            pool = root.AddComponent<EffectSpawner>();
            pool.Holder = new Node(_world, "Holder");
        });
        Node fx = pool.Spawn("Spark", Vector3.Zero, Quaternion.Identity)!;
        _world.Steps(stepsBeforeEarlyReturn);
        pool.DeSpawnToPool(fx);
        Assert.Same(fx, pool.Spawn("Spark", Vector3.Zero, Quaternion.Identity));

        int steps = 0;
        while (fx.ActiveSelf && steps < 100)
        {
            _world.Steps(1);
            steps++;
        }

        Assert.Equal(51, steps);
    }

    [Fact]
    public void A_watcher_without_an_object_never_fires_and_fires_once_its_object_is_gone()
    {
        var parent = new Node(_world, "Marker");
        var watcher = parent.AddChild("Despawn").AddComponent<Watcher>();

        _world.Steps(3);
        Assert.Equal(0, watcher.Fired);

        var boss = new Node(_world, "Boss");
        watcher.Obj = boss;
        _world.Steps(1);
        Assert.Equal(0, watcher.Fired);
        boss.SetActive(false);
        _world.Steps(1);
        Assert.Equal(1, watcher.Fired);
    }

    private sealed class Watcher : DespawnbyObj
    {
        public int Fired;

        protected override void DeSpawnObjects() => Fired++;
    }
}
