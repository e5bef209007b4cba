/*
 * Plays horde fights in a real world and checks that the crowd and volley keep their size, that a
 * dying enemy stops chasing, and that one seed gives one outcome. Open builds the world over a
 * fresh data folder, registers the fight, loads its scene and steps until the fight has started.
 * The tests then play a set number of frames and read the result from the fight and from MainGame.
 */
using Wavefire.Content.Scenes.Horde;
using Wavefire.Game;
using Wavefire.Platform.Navigation;

namespace Wavefire.Content.Tests.Scenes.Horde;

public sealed class HordeFightTests : IDisposable
{
    /// <summary>
    /// Each world is listed as soon as it exists, so Dispose reaches it even when the start
    /// assertion in Open fails. A world that Positions has shut down stays listed and gets a second
    /// Shutdown.
    /// </summary>
    private readonly List<World> _worlds = [];

    public void Dispose()
    {
        foreach (World world in _worlds)
        {
            world.Shutdown();
        }
    }

    private (World World, HordeFight Fight) Open(HordeSettings settings)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // The progress must be on disk before the world is created over this folder and the scene
        // loads.
        File.WriteAllText(Path.Combine(data, "data.json"), HordeFight.Progress);
        World world = ContentWorld.Create(data);
        _worlds.Add(world);
        HordeFight.Register(world, settings);
        world.Scenes.LoadNow(HordeFight.SceneName);
        HordeFight fight = world.FindFirst<HordeFight>()!;
        // The cap of 400 frames turns a fight that cannot start into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 400 && !fight.Started; i++)
        {
            world.Play(1);
        }

        Assert.True(fight.Started, "the fight never started");
        return (world, fight);
    }

    [Fact]
    public void The_fight_keeps_its_crowd_and_its_volley_at_size_while_the_character_survives_it()
    {
        (World world, HordeFight fight) = Open(new HordeSettings { Enemies = 40, Bullets = 300 });
        world.Play(400);

        Assert.Equal(40, fight.Enemies);
        // The enemy count must be exact, but the volley may dip to 240, four fifths of the 300
        // asked for.
        Assert.InRange(HordeFight.Bullets, 240, 300);
        Assert.True(fight.Replaced > 0, "no enemy was killed and replaced");
        Assert.True(MainGame.Character.CurrentHp > 0);
        Assert.False(MainGame.Panel("GameOverPanel").ActiveSelf);

        // The level's own waves stay out of it: every enemy walking is one of the fight's.
        Assert.DoesNotContain(LevelManager.Instance!.ListLevels, l => l.ActiveSelf);
        // Enemies whose health is gone are still listed while their bodies lie there, so only
        // those with health left are counted.
        Assert.Equal(fight.Enemies, MainGame.Enemies().Count(e => e.GetComponentInChildren<EnemiesReciver>()!.CurrentHp > 0));
    }

    [Fact]
    public void A_dying_enemy_leaves_the_chase_where_it_fell_while_its_body_stays()
    {
        (World world, _) = Open(new HordeSettings { Enemies = 30, Bullets = 200 });
        Node? dying = null;
        for (int i = 0; i < 600 && dying == null; i++)
        {
            world.Play(1);
            dying = MainGame.Enemies().FirstOrDefault(e => e.GetComponentInChildren<EnemiesReciver>()!.CurrentHp <= 0);
        }

        Assert.NotNull(dying);
        // The position is taken two frames after the health ran out; movement within those two
        // frames is not tested.
        world.Play(2);
        NavAgent agent = dying.GetComponent<NavAgent>()!;
        Vector3 fell = dying.Position;
        world.Play(60);

        Assert.True(dying.ActiveSelf, "the body left before its time");
        Assert.False(agent.IsActiveAndEnabled);
        Assert.False(agent.HasPath);
        Assert.Equal(fell, dying.Position);
    }

    [Fact]
    public void Two_fights_with_one_seed_are_the_same_fight()
    {
        var settings = new HordeSettings { Enemies = 30, Bullets = 100, Seed = 5 };
        Vector3[] first = Positions(settings);
        Vector3[] second = Positions(settings);
        // Positions are compared exactly and in list order, so a change in the order of the
        // enemies fails this too.
        Assert.Equal(first, second);
    }

    private Vector3[] Positions(HordeSettings settings)
    {
        (World world, _) = Open(settings);
        world.Play(150);
        Vector3[] positions = [.. MainGame.Enemies().Select(e => e.Position)];

        // The game's singletons are one per process: the next fight needs this one gone.
        world.Shutdown();
        return positions;
    }
}
