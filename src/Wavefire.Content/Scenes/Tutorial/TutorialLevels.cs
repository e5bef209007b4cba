using Wavefire.Game;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>The tutorial levels: each a stepper whose waves carry the lessons, closed by a plain marker.</summary>
/// <remarks>
/// Lesson 2 sets the tutorial counter to 3 when its boss dies, so a player meets the shop lesson in the
/// same level, right after it; the third level only plays for a counter of 2, and teaches the shop alone.
/// The boss wave starts when the player first presses play, never while the lesson's menu is up.
/// </remarks>
public static class TutorialLevels
{
    /// <summary>Seconds between a finished lesson and the next wave.</summary>
    public const float PrepareTime = 1f;

    /// <summary>The first enemy template of the enemy pool, the one lesson 1 trains on.</summary>
    public const string TrainingEnemy = "Enemies01";

    // Enemy counts per type in enemy-pool order (brute, bomber, runner); the spider is boss type 0.
    private static readonly int[] BossWaveEnemies = [2, 0, 2];
    private static readonly int[] BossWaveBosses = [1, 0];
    private static readonly Vector2[] Intervals = [new(3, 5), new(3, 5), new(3, 5)];

    /// <summary>Builds the level manager with the three levels, hidden, under it.</summary>
    /// <param name="world">The world.</param>
    /// <param name="gameplayPanel">The in-play panel, whose return starts the boss fight.</param>
    /// <param name="healthBars">The holder of the enemies' health bars.</param>
    /// <returns>The manager and the lessons content must finish wiring.</returns>
    public static (TutorialLevelManager Manager, List<TutorialLevel3> ShopLessons) Build(World world, Node gameplayPanel, Node? healthBars)
    {
        var root = new Node(world, "TutorialLevelManager");
        var shopLessons = new List<TutorialLevel3>();

        // The first level pays exactly the first health upgrade, which the boss lesson has the player buy.
        Node first = Level(root, "Tutorial 1", 100);
        TutorialLevel1 basics = first.AddChild("Basic Training", active: false).AddComponent<TutorialLevel1>();
        basics.HpberHolder = healthBars;
        basics.EnemyName = TrainingEnemy;
        first.AddChild("Cleared", active: false);

        Node second = Level(root, "Tutorial 2", 100);
        BossWave(second, gameplayPanel, healthBars);
        shopLessons.Add(ShopLesson(second));
        second.AddChild("Cleared", active: false);

        Node third = Level(root, "Tutorial 3", 100);
        shopLessons.Add(ShopLesson(third));
        third.AddChild("Cleared", active: false);

        return (root.AddComponent<TutorialLevelManager>(), shopLessons);
    }

    /// <summary>The gun-shop lesson's wave, which ends its level once the player leaves the shop with the Shotgun.</summary>
    private static TutorialLevel3 ShopLesson(Node level)
    {
        Node wave = level.AddChild("Gun Shop", active: false);
        TutorialLevel3 lesson = wave.AddComponent<TutorialLevel3>();
        wave.AddComponent<ShopLessonEnd>().Lesson = lesson;
        return lesson;
    }

    private static Node Level(Node root, string name, float reward)
    {
        Node level = root.AddChild(name, active: false);
        TutorialWaveManager waves = level.AddComponent<TutorialWaveManager>();
        waves.preparetime = PrepareTime;
        waves.CoinLevelReward = reward;
        return level;
    }

    /// <summary>The boss lesson's wave; its spawner sits on a child that the gameplay panel's return shows.</summary>
    private static void BossWave(Node level, Node gameplayPanel, Node? healthBars)
    {
        Node wave = level.AddChild("Boss Training", active: false);
        TutorialLevel2 lesson = wave.AddComponent<TutorialLevel2>();
        lesson.GamePlayPanel = gameplayPanel;
        lesson.HpbarHolder = healthBars;

        Node fight = wave.AddChild("Spider Queen", active: false);
        SpawnEnemies spawn = fight.AddComponent<SpawnEnemies>();
        spawn.NumberOfEachEnemy = [.. BossWaveEnemies];
        spawn.NUmberOfEachBoss = [.. BossWaveBosses];
        spawn.TimeToSpawn = [.. Intervals];

        ShowOnReturn gate = wave.AddComponent<ShowOnReturn>();
        gate.Source = gameplayPanel;
        gate.Target = fight;
    }
}
