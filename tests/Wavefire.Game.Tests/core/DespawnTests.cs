/*
 * Checks when objects go back to their pool: by distance for bullets, by time for effects and
 * shells, and by the loss of a watched object. In the pool tests a despawner sits on a child named
 * Despawn, and what returns is its parent, the pooled object. Ticker and Watcher override the
 * return step with a counter, so their object stays out and repeated firing can be seen. Times are
 * counted in frames of 0.02 s, so a lifetime of 1 covers 50 frames and ends in the next one.
 */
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

        // Distance is measured from the spawn point at zero. At exactly 10 the bullet stays; 10.01
        // is the first tested value beyond the range.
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
        // The effect is used for 0 or 25 frames and then returned by hand, so its timer has not
        // run out. If the 25 frames were carried over, the second use would end after 26 frames
        // instead of 51.
        _world.Steps(stepsBeforeEarlyReturn);
        pool.DeSpawnToPool(fx);
        Assert.Same(fx, pool.Spawn("Spark", Vector3.Zero, Quaternion.Identity));

        int steps = 0;
        // The cap of 100 turns an effect that never returns into a failed comparison instead of an
        // endless loop.
        while (fx.ActiveSelf && steps < 100)
        {
            _world.Steps(1);
            steps++;
        }

        Assert.Equal(51, steps);
    }

    [Fact]
    public void A_time_despawner_whose_object_stays_out_counts_each_lifetime_afresh()
    {
        var parent = new Node(_world, "Flash");
        Ticker ticker = parent.AddChild("Despawn").AddComponent<Ticker>();
        ticker.DespawnTime = 1;

        _world.Steps(50);
        Assert.Equal(0, ticker.Fired);
        _world.Steps(1);
        Assert.Equal(1, ticker.Fired);
        // After firing in frame 51 the count starts again from zero, so the second firing falls in
        // frame 102: 50 frames pass quietly and the 51st fires.
        _world.Steps(50);
        Assert.Equal(1, ticker.Fired);
        _world.Steps(1);
        Assert.Equal(2, ticker.Fired);
    }

    [Fact]
    public void A_reused_object_that_ran_out_its_time_lasts_its_whole_lifetime_again()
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
        // Here the timer itself ends the first use, the other way into the pool besides an early
        // return by hand. The second use must again last 50 full frames and end in the 51st.
        _world.Steps(51);
        Assert.False(fx.ActiveSelf);

        Assert.Same(fx, pool.Spawn("Spark", Vector3.Zero, Quaternion.Identity));
        _world.Steps(50);
        Assert.True(fx.ActiveSelf);
        _world.Steps(1);
        Assert.False(fx.ActiveSelf);
    }

    [Fact]
    public void A_plain_time_despawner_returns_its_object_to_the_bullet_pool_not_the_effect_pool()
    {
        BulletSpawner bullets = null!;
        EffectSpawner effects = null!;
        _world.Build(() =>
        {
            // A working effect pool stands next to the bullet pool, so a return sent to the wrong
            // one would show up in its list.
            var effectRoot = new Node(_world, "EffectSpawner");
            effectRoot.AddChild("Prefabs").AddChild("Spark");
            effects = effectRoot.AddComponent<EffectSpawner>();
            effects.Holder = new Node(_world, "EffectHolder");
            var root = new Node(_world, "BulletSpawner");
            root.AddChild("Prefabs").AddChild("Shell").AddChild("Despawn").AddComponent<Despawnbytime>().DespawnTime = 0.1f;
            bullets = root.AddComponent<BulletSpawner>();
            bullets.Holder = new Node(_world, "BulletHolder");
        });
        Node shell = bullets.Spawn("Shell", Vector3.Zero, Quaternion.Identity)!;

        // 0.1 s is five frames, and the sixth is the one that returns the shell.
        _world.Steps(6);

        Assert.False(shell.ActiveSelf);
        Assert.Equal([shell], bullets.PoolObjs);
        Assert.Empty(effects.PoolObjs);
        Assert.Same(shell, bullets.Spawn("Shell", Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_watcher_without_an_object_never_fires_and_fires_once_its_object_is_gone()
    {
        var parent = new Node(_world, "Marker");
        var watcher = parent.AddChild("Despawn").AddComponent<Watcher>();

        // Obj is still null here; an unset object must not be taken for one that has gone.
        _world.Steps(3);
        Assert.Equal(0, watcher.Fired);

        var boss = new Node(_world, "Boss");
        watcher.Obj = boss;
        _world.Steps(1);
        Assert.Equal(0, watcher.Fired);
        // Switching the node off is enough to count as gone; it need not be destroyed.
        boss.SetActive(false);
        _world.Steps(1);
        Assert.Equal(1, watcher.Fired);
    }

    /// <summary>
    /// Counts the firings of a timed despawner. As the override returns nothing to a pool, the
    /// parent stays active and the timer can run out again.
    /// </summary>
    private sealed class Ticker : Despawnbytime
    {
        public int Fired;

        protected override void DeSpawnObjects() => Fired++;
    }

    private sealed class Watcher : DespawnbyObj
    {
        public int Fired;

        protected override void DeSpawnObjects() => Fired++;
    }
}
