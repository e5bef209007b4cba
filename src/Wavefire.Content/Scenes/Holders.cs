using Wavefire.Game;

namespace Wavefire.Content.Scenes;

/// <summary>The holders pools put their objects under, listed by the holder manager.</summary>
public sealed class Holders
{
    private Holders(Node bullets, Node effects, Node sounds, Node bosses)
    {
        Bullets = bullets;
        Effects = effects;
        Sounds = sounds;
        Bosses = bosses;
    }

    /// <summary>Where bullets fly.</summary>
    public Node Bullets { get; }

    /// <summary>Where effects play.</summary>
    public Node Effects { get; }

    /// <summary>Where one-shot sounds play; switched off at game over.</summary>
    public Node Sounds { get; }

    /// <summary>Where bosses stand.</summary>
    public Node Bosses { get; }

    /// <summary>Makes the holder manager and its holders.</summary>
    public static Holders Build(World world)
    {
        var manager = new Node(world, "HolderManager");
        manager.AddComponent<HolderManager>();
        return new Holders(
            manager.AddChild("BulletHolder"),
            manager.AddChild("EffectHolder"),
            manager.AddChild("SoundHolder"),
            manager.AddChild("BossesHolder"));
    }
}
