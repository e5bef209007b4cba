/*
 * Checks the enemy pool against stored enemy data: template names, the rule of one pool, and the
 * values given to a spawned enemy. The store is started before EnemyFixture builds the pools in
 * its world, so the data is there when enemies are spawned.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Data;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Combat;

public sealed class EnemyPoolTests : IDisposable
{
    /// <summary>
    /// The data is matched by file name, which equals the template name; the EnemiesName inside is
    /// deliberately different. No file is written here for the boss, which keeps its template
    /// values.
    /// </summary>
    private readonly StoreFixture _store = new(r => File.WriteAllText(
        Path.Combine(r, "Enemies", EnemyFixture.Enemy + ".json"),
        """{ "EnemiesName": "Brute", "SkillName": "Punch", "maxhp": 37, "ListDroprate": [10, 20, 30] }"""));

    private readonly EnemyFixture _f;

    public EnemyPoolTests()
    {
        _store.Start();
        _f = new EnemyFixture(_store.World);
    }

    public void Dispose() => _store.Dispose();

    [Fact]
    public void The_pool_names_its_templates_in_order_and_a_second_pool_removes_itself_without_a_word()
    {
        Assert.Equal([EnemyFixture.Enemy, EnemyFixture.Boss], _f.Enemies.EnemiesName);
        // The count is taken before and after, so warnings logged during setup do not matter.
        int warnings = TestWorld.Log(_store.World).Of(LogLevel.Warning).Count();

        EnemiesSpawner second = null!;
        _store.World.Build(() => second = new Node(_store.World, "Second").AddComponent<EnemiesSpawner>());
        _store.World.Steps(1);

        Assert.False(second.IsAlive);
        Assert.Same(_f.Enemies, EnemiesSpawner.Instance);
        Assert.Equal(warnings, TestWorld.Log(_store.World).Of(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData(EnemyFixture.Enemy, 37f, new[] { 10f, 20f, 30f })]
    [InlineData(EnemyFixture.Boss, EnemyFixture.Health, new[] { 1f, 2f, 3f })]
    public void A_spawned_enemy_takes_health_and_drop_rates_from_the_data_named_like_it_or_keeps_its_own(string name, float health, float[] rates)
    {
        Node enemy = _f.Spawn(Vector3.Zero, name);
        EnemiesReciver r = EnemyFixture.Reciver(enemy);
        // Health is lowered so that a missing refill on the second spawn would show as 1.
        r.CurrentHp = 1;

        // A second hand-out of the same object fills it again.
        _f.Enemies.DeSpawnToPool(enemy);
        Assert.Same(enemy, _f.Spawn(Vector3.Zero, name));

        Assert.Equal((health, health), (r.MaxHp, r.CurrentHp));
        Assert.Equal(rates, EnemyFixture.Ctrl(enemy).SpawnDropItem!.BaseListDropRate);
    }
}
