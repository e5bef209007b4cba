using Wavefire.Game;

namespace Wavefire.Content.Scenes;

/// <summary>The holders pools put their objects under, listed by the holder manager.</summary>
public sealed class Holders
{
    /// <summary>The name of the bosses' holder, which the boss lesson searches.</summary>
    public const string BossesName = "BossesHolder";

    /// <summary>The name of the enemies' holder.</summary>
    public const string EnemiesName = "EnemiesHolder";

    /// <summary>The name of the pick-ups' holder.</summary>
    public const string PickupsName = "BuffHolder";

    private Holders(Node manager)
    {
        Bullets = manager.AddChild("BulletHolder");
        Effects = manager.AddChild("EffectHolder");
        Sounds = manager.AddChild("SoundHolder");
        Bosses = manager.AddChild(BossesName);
        Enemies = manager.AddChild(EnemiesName);
        Attacks = manager.AddChild("EnemyActHolder");
        Pickups = manager.AddChild(PickupsName);
        Markers = manager.AddChild("BossPointHolder");
    }

    /// <summary>Where bullets fly.</summary>
    public Node Bullets { get; }

    /// <summary>Where effects play.</summary>
    public Node Effects { get; }

    /// <summary>Where one-shot sounds play; switched off at game over.</summary>
    public Node Sounds { get; }

    /// <summary>Where bosses stand.</summary>
    public Node Bosses { get; }

    /// <summary>Where ordinary enemies walk.</summary>
    public Node Enemies { get; }

    /// <summary>Where enemy punches, blasts and laser hits land.</summary>
    public Node Attacks { get; }

    /// <summary>Where pick-ups lie.</summary>
    public Node Pickups { get; }

    /// <summary>Where the pointer markers stand.</summary>
    public Node Markers { get; }

    /// <summary>Makes the holder manager and its holders.</summary>
    public static Holders Build(World world)
    {
        var manager = new Node(world, "HolderManager");
        manager.AddComponent<HolderManager>();
        return new Holders(manager);
    }
}
