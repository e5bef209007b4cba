/*
 * Builds four separate pool roots for enemies, bosses, enemy attacks and boss markers. Each root
 * first gets a "Prefabs" child filled with templates, then its spawner component, whose Holder is
 * the matching node from the shared holders. The holders and the character must therefore exist
 * before Build is called.
 */
using Wavefire.Content.Templates;
using Wavefire.Game;

namespace Wavefire.Content.Scenes;

/// <summary>The enemy, boss, attack and marker pools with their templates.</summary>
public static class EnemyPools
{
    /// <summary>Makes the four pools; the titan's aim marker drifts toward <paramref name="character"/>.</summary>
    public static void Build(World world, Holders holders, Node character)
    {
        ArgumentNullException.ThrowIfNull(holders);
        var enemies = new Node(world, "EnemiesSpawner");
        EnemyTemplates.BuildEnemies(enemies.AddChild("Prefabs"));
        enemies.AddComponent<EnemiesSpawner>().Holder = holders.Enemies;

        var bosses = new Node(world, "BossSpawner");
        // Only the boss templates take the character, so this call ties the pools to one
        // particular player node.
        EnemyTemplates.BuildBosses(bosses.AddChild("Prefabs"), character);
        bosses.AddComponent<BossSpawner>().Holder = holders.Bosses;

        var attacks = new Node(world, "EnemieActSpawner");
        EnemyTemplates.BuildAttacks(attacks.AddChild("Prefabs"));
        attacks.AddComponent<EnemieActSpawner>().Holder = holders.Attacks;

        var markers = new Node(world, "BossPointSpawner");
        MarkerTemplates.Build(markers.AddChild("Prefabs"));
        markers.AddComponent<BossPointSpawner>().Holder = holders.Markers;
    }
}
