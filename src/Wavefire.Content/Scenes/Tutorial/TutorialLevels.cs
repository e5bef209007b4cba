using Wavefire.Game;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>The tutorial levels: each a stepper whose waves carry the lessons, closed by a plain marker.</summary>
/// <remarks>
/// The boss and shop lessons both set the tutorial counter to 3, past every level, so they share the
/// last level; the middle level is a first real wave, which moves the counter from 1 to 2 as a won
/// level does. So every level plays, in order. Fights start only when the player presses play, never
/// while a lesson's menu is up.
/// </remarks>
public static class TutorialLevels
{
    /// <summary>Seconds between a finished lesson and the next wave.</summary>
    public const float PrepareTime = 1f;

    /// <summary>Coins each tutorial level pays; the first pays exactly the first health upgrade, which the boss lesson has the player buy.</summary>
    public const float Reward = 100f;

    /// <summary>The first enemy template of the enemy pool, the one lesson 1 trains on.</summary>
    public const string TrainingEnemy = "Enemies01";

    // Enemy counts per type in enemy-pool order (brute, bomber, runner); the spider is boss type 0.
    private static readonly int[] FirstWaveEnemies = [3, 0, 2];
    private static readonly int[] BossWaveEnemies = [2, 0, 2];
    private static readonly int[] NoBosses = [0, 0];
    private static readonly int[] BossWaveBosses = [1, 0];
    private static readonly Vector2[] Intervals = [new(3, 5), new(3, 5), new(3, 5)];

    /// <summary>Builds the level manager with the three levels, hidden, under it.</summary>
    /// <param name="world">The world.</param>
    /// <param name="gameplayPanel">The in-play panel, whose return starts a fight.</param>
    /// <param name="healthBars">The holder of the enemies' health bars.</param>
    /// <param name="banner">The wave banner, which announces the boss's fall.</param>
    /// <returns>The manager and the lessons content must finish wiring.</returns>
    public static (TutorialLevelManager Manager, List<TutorialLevel3> ShopLessons) Build(World world, Node gameplayPanel, Node healthBars, Node banner)
    {
        var root = new Node(world, "TutorialLevelManager");

        Node first = Level(root, "Tutorial 1");
        TutorialLevel1 basics = first.AddChild("Basic Training", active: false).AddComponent<TutorialLevel1>();
        basics.HpberHolder = healthBars;
        basics.EnemyName = TrainingEnemy;
        first.AddChild("Cleared", active: false);

        Node second = Level(root, "Tutorial 2");
        FirstWave(second, gameplayPanel, healthBars);
        second.AddChild("Cleared", active: false);

        Node third = Level(root, "Tutorial 3");
        BossWave(third, gameplayPanel, healthBars, banner);
        TutorialLevel3 shop = ShopLesson(third);
        third.AddChild("Cleared", active: false);

        return (root.AddComponent<TutorialLevelManager>(), [shop]);
    }

    /// <summary>The gun-shop lesson's wave, which ends its level once the player leaves the shop with the Shotgun.</summary>
    private static TutorialLevel3 ShopLesson(Node level)
    {
        Node wave = level.AddChild("Gun Shop", active: false);
        TutorialLevel3 lesson = wave.AddComponent<TutorialLevel3>();
        wave.AddComponent<ShopLessonEnd>().Lesson = lesson;
        return lesson;
    }

    private static Node Level(Node root, string name)
    {
        Node level = root.AddChild(name, active: false);
        TutorialWaveManager waves = level.AddComponent<TutorialWaveManager>();
        waves.preparetime = PrepareTime;
        waves.CoinLevelReward = Reward;
        return level;
    }

    /// <summary>The first real wave: play from the menu, then clear a small wave of brutes and runners.</summary>
    private static void FirstWave(Node level, Node gameplayPanel, Node healthBars)
    {
        Node wave = level.AddChild("First Wave", active: false);
        WaveLesson lesson = wave.AddComponent<WaveLesson>();
        lesson.GamePlayPanel = gameplayPanel;
        lesson.HpbarHolder = healthBars;
        lesson.Fight = Fight(wave, "Brutes", FirstWaveEnemies, NoBosses);
    }

    /// <summary>The boss lesson's wave; its fight sits on a child that the gameplay panel's return shows.</summary>
    private static void BossWave(Node level, Node gameplayPanel, Node healthBars, Node banner)
    {
        Node wave = level.AddChild("Boss Training", active: false);
        TutorialLevel2 lesson = wave.AddComponent<TutorialLevel2>();
        lesson.GamePlayPanel = gameplayPanel;
        lesson.HpbarHolder = healthBars;

        Node fight = Fight(wave, "Spider Queen", BossWaveEnemies, BossWaveBosses);
        ShowOnReturn gate = wave.AddComponent<ShowOnReturn>();
        gate.Source = gameplayPanel;
        gate.Target = fight;

        BossLessonCleared cleared = wave.AddComponent<BossLessonCleared>();
        cleared.Lesson = lesson;
        cleared.Fight = fight;
        cleared.Banner = banner;
    }

    private static Node Fight(Node wave, string name, int[] enemies, int[] bosses)
    {
        Node fight = wave.AddChild(name, active: false);
        SpawnEnemies spawn = fight.AddComponent<SpawnEnemies>();
        spawn.NumberOfEachEnemy = [.. enemies];
        spawn.NUmberOfEachBoss = [.. bosses];
        spawn.TimeToSpawn = [.. Intervals];
        return fight;
    }
}
