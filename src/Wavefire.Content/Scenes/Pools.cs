using Wavefire.Content.Templates;
using Wavefire.Game;

namespace Wavefire.Content.Scenes;

/// <summary>The bullet and effect pools with their templates.</summary>
public static class Pools
{
    /// <summary>Makes both pools, their templates and their holders.</summary>
    public static void Build(World world, Holders holders)
    {
        ArgumentNullException.ThrowIfNull(holders);
        var bullets = new Node(world, "BulletSpawner");
        BulletTemplates.Build(bullets.AddChild("Prefabs"));
        bullets.AddComponent<BulletSpawner>().Holder = holders.Bullets;

        var effects = new Node(world, "EffectSpawner");
        EffectTemplates.Build(effects.AddChild("Prefabs"));
        effects.AddComponent<EffectSpawner>().Holder = holders.Effects;
    }
}
