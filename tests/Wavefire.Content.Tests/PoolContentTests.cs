/*
 * Checks that names used to request bullets and effects resolve to templates in the spawners, and
 * that a spawned effect returns to its pool. The first test gathers names from the gun assets, the
 * CONSTEffect fields and a short list written here, then looks each one up in the matching
 * spawner. A missing template would otherwise surface only when that name was spawned.
 */
using Wavefire.Game;
using Wavefire.Platform.Rendering;

namespace Wavefire.Content.Tests;

public sealed class PoolContentTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void Every_bullet_and_effect_the_data_and_the_name_tables_ask_for_has_a_template()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(1);
        var wanted = new List<(string Pool, string Name)>();
        foreach (GunsSO gun in _world.Resources.LoadAll<GunsSO>("Guns"))
        {
            wanted.Add(("bullet", gun.Bulletname));
            wanted.Add(("effect", gun.HitExplosionName));
            wanted.Add(("effect", gun.FireExplosionName));
        }

        // Reads the public fields by reflection, so a new effect name is covered without editing
        // this test. Each must be a static or constant string for GetValue(null) and the cast to
        // work.
        foreach (System.Reflection.FieldInfo f in typeof(CONSTEffect).GetFields())
        {
            wanted.Add(("effect", (string)f.GetValue(null)!));
        }

        foreach (string name in new[] { "DameUpEffect", "SpeedUpEffect", "HealingEffect", "PIckUpCoinEffect" })
        {
            wanted.Add(("effect", name));
        }

        foreach ((string pool, string name) in wanted)
        {
            Spawner spawner = pool == "bullet" ? BulletSpawner.Instance! : EffectSpawner.Instance!;
            // The message carries the pool and name, because one loop covers them all.
            Assert.True(spawner.GetPrefabByName(name) != null, $"no {pool} template named '{name}'");
        }
    }

    [Fact]
    public void A_spawned_effect_bursts_and_goes_back_to_its_pool_after_its_lifetime()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(1);

        Node fx = EffectSpawner.Instance!.Spawn(CONSTEffect.EnemyDeadEffect, new Vector3(2, 0, 3), Quaternion.Identity)!;
        _world.Steps(1);
        Assert.True(fx.GetComponent<ParticleEmitter>()!.Count > 0);

        _world.Steps(60);
        Assert.False(fx.ActiveSelf);
        // Being inactive is not enough: the node must also be back in PoolObjs.
        Assert.Contains(fx, EffectSpawner.Instance.PoolObjs);
    }
}
