/*
 * Plays waves of the main game and checks the alive count, the markers over the last enemies and
 * the winning of the level. Play writes a save file and starts the fight; PlayUntil then advances
 * frame by frame until a condition holds. Those conditions also act: they fell enemies and steer
 * the character, so evaluating one changes the game. Walking reads active nodes, including enemies
 * still dying, which is why Alive is checked separately.
 */
using Wavefire.Game;
namespace Wavefire.Content.Tests.Combat;

/// <summary>How the main game counts the enemies of a running wave, and marks its last few.</summary>
public sealed class WaveCountTests : IDisposable
{
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    private World World => _world!;

    private static LevelManager Levels => LevelManager.Instance!;

    private static Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    /// <summary>
    /// Builds a new array on each read, so it can be looped over while enemies fall, but two reads
    /// may differ.
    /// </summary>
    private static Node[] Walking =>
        [.. HolderManager.Instance!.ListHolder.Where(h => h.Name is "EnemiesHolder" or "BossesHolder").SelectMany(h => h.Children).Where(c => c.ActiveSelf)];

    private static Node[] EnemyMarkers => [.. BossPointSpawner.Instance!.Holder!.Children.Where(m => m.ActiveSelf && m.Name == "EnemyPoint")];

    private static string Counter => Panel("GameplayPanel").Find("EnemyCounter/Bar")!.GetComponent<NumberofEnemySlider>()!.thisText!.Value;

    private static bool IsBoss(Node enemy) => enemy.GetComponentInChildren<BossReciver>() != null;

    [Fact]
    public void The_last_enemies_of_a_wave_are_marked_once_three_are_left_alive_and_not_while_four_are()
    {
        Play(level: 0);

        // The character holds the wave to four, so four are left when the last has come on.
        PlayUntil(() =>
        {
            // Re-counts the living before each kill, so with six alive it fells two and stops at
            // four.
            _ = KillWhile(() => Walking.Count(e => Alive(e)) > 4);
            // Requires that nobody is still to come and that none of the four is dying, since a
            // dying enemy stays in Walking for a while.
            return Levels.NumberofPreCE == 0 && Walking.Length == 4 && Walking.All(Alive);
        }, "the wave never stood at four with nothing left to come");
        // Gives a marker that should not appear the time to do so.
        World.Play(50);
        Assert.Equal(4, Levels.NumberofAliveCE);
        Assert.Empty(EnemyMarkers);

        Kill(Walking[0]);
        // A felled enemy remains active through its death, so the count of three is checked only
        // once it has gone.
        PlayUntil(() => Walking.Length == 3, "the fallen enemy never left");
        World.Play(2);

        Node[] left = Walking;
        Assert.Equal(3, Levels.NumberofAliveCE);
        // Compared as sets because markers and enemies need not be in the same order.
        Assert.Equal(left.ToHashSet(), EnemyMarkers.Select(m => m.GetComponentInChildren<BossPoint>(includeInactive: true)!.Obj!).ToHashSet());
    }

    [Fact]
    public void A_boss_left_standing_counts_as_alive_and_keeps_its_wave_from_ending()
    {
        // The toughest character, against the titan's slow beam, outlasts the wave.
        Play(level: 2, ""","ListUpGradeAbleData":[{"ListUpdate":[{"Name":"Coin","CurrentUpgrade":0}]},{"ListUpdate":[{"Name":"Ak47","CurrentUpgrade":0},{"Name":"Shotgun","CurrentUpgrade":0}]},{"ListUpdate":[{"Name":"Hp","CurrentUpgrade":7}]}]""");
        // Counts consecutive frames with the boss alone, and any other frame resets it. Waiting
        // for ten lets the counts settle before they are read.
        int held = 0;
        PlayUntil(() =>
        {
            _ = KillWhile(() => Walking.Any(e => !IsBoss(e) && Alive(e)));
            RunFromTheBoss();
            bool bossAlone = Levels.NumberofPreCE == 0 && Walking.Length == 1 && IsBoss(Walking[0]);
            held = bossAlone ? held + 1 : 0;
            return held >= 10;
        }, "the boss wave never came down to its boss");

        // Had the character died, the level would be unwon for the wrong reason.
        Assert.True(MainGame.Character.CurrentHp > 0, "the boss caught the character");
        Assert.Equal(1, Levels.NumberofAliveCE);
        Assert.StartsWith("1/", Counter, StringComparison.Ordinal);
        Assert.False(Panel("Winpannel").ActiveSelf, "the level was won with its boss standing");

        Kill(Walking[0]);
        PlayUntil(() => Panel("Winpannel").ActiveSelf, "the level was not won once its boss fell");
    }

    /// <summary>Steers the character around and away from the boss, so the boss never catches it.</summary>
    private static void RunFromTheBoss()
    {
        Node? boss = Array.Find(Walking, IsBoss);
        Vector2 stick = Vector2.Zero;
        if (boss != null)
        {
            Vector3 away = PlayerController.Instance!.Node.Position - boss.Position;
            var flat = Vector2.Normalize(new Vector2(away.X, away.Z));
            // Adds a sideways vector of equal length to the outward one, so the character circles
            // while backing off. With the boss due west, away is (1, 0), the sideways part is (0,
            // 1) and the stick becomes about (0.71, 0.71), 45 degrees off straight flight.
            stick = Vector2.Normalize(flat + new Vector2(-flat.Y, flat.X));
        }

        // With no boss on the field the stick is zero and the character stands still.
        InputManager.Instance!.MovingJoystick!.SetExternalInput(stick);
    }

    private static bool Alive(Node enemy) => enemy.GetComponentInChildren<EnemiesReciver>()!.CurrentHp > 0;

    private static void Kill(Node enemy)
    {
        EnemiesReciver reciver = enemy.GetComponentInChildren<EnemiesReciver>()!;
        // Deducts exactly what is left, so it works at any health, for bosses as well.
        reciver.DeductHp(reciver.CurrentHp);
    }

    /// <summary>Fells ordinary enemies, newest first, while <paramref name="more"/> holds; returns how many fell.</summary>
    private static int KillWhile(Func<bool> more)
    {
        int felled = 0;
        foreach (Node enemy in Walking.Reverse())
        {
            // Asked before each enemy, not once, so the caller's limit is respected after each
            // kill.
            if (!more())
            {
                break;
            }

            if (!IsBoss(enemy) && Alive(enemy))
            {
                Kill(enemy);
                felled++;
            }
        }

        return felled;
    }

    /// <summary>
    /// The text in more is spliced in right after the level number, so it must begin with a comma
    /// and leave the closing brace to the template.
    /// </summary>
    private void Play(int level, string more = "")
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), $$"""{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","CurrentLevel":{{level}}{{more}}}""");
        // The save must be on disk before the world is created and the scene loads.
        _world = ContentWorld.Create(data);
        World.Scenes.LoadNow(GameContent.GameplayScene);
        World.Play(80);
        Tap.On(World, Panel("MainMenuPannel").Find("Play/PlayButton")!);
    }

    private void PlayUntil(Func<bool> done, string what)
    {
        // The limit turns a wave that never gets there into a failure instead of an endless loop.
        for (int i = 0; i < 30000 && !done(); i++)
        {
            World.Play(1);
        }

        // Evaluates the condition once more after the loop, so it must still hold on a repeated
        // call: a held count of 10 becomes 11 and passes.
        Assert.True(done(), what);
    }
}
