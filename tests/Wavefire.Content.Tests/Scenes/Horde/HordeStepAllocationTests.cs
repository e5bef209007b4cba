using Wavefire.Content.Scenes.Horde;
using Wavefire.Game;

namespace Wavefire.Content.Tests.Scenes.Horde;

/// <summary>A warm horde fight allocates nothing in its ordinary steps, so the collector seldom stops the game in a crowd.</summary>
public sealed class HordeStepAllocationTests : IDisposable
{
    private const int WarmUpFrames = 3000;
    private const int MeasuredFrames = 200;
    private readonly World _world;
    private readonly HordeFight _fight;

    public HordeStepAllocationTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), HordeFight.Progress);
        // No log sink, as in the benchmark: a test world keeps every line, which is the test's cost, not the game's.
        _world = new World(new WorldOptions
        {
            Seed = 7,
            DataFolder = data,
            ConfigFolder = Path.Combine(data, "config"),
            ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        GameContent.Register(_world);
        HordeFight.Register(_world, new HordeSettings { Enemies = 100, Bullets = 200 });
        _world.Scenes.LoadNow(HordeFight.SceneName);
        _fight = _world.FindFirst<HordeFight>()!;
        for (int i = 0; i < 400 && !_fight.Started; i++)
        {
            _world.Play(1);
        }
    }

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void A_warm_horde_of_a_hundred_under_fire_allocates_nothing_in_most_steps()
    {
        Assert.True(_fight.Started, "the fight never started");
        _world.Play(WarmUpFrames);
        int killedBefore = _fight.Replaced;

        var bytes = new long[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _world.Play(1);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Enemies died, dropped and were replaced while measuring: the steps did real work.
        Assert.True(_fight.Replaced - killedBefore > 10, $"only {_fight.Replaced - killedBefore} enemies were killed");

        // What is left are a taken coin's new balance and its save (at most once a second) and a pool's growth past a new peak.
        int allocating = bytes.Count(b => b > 0);
        Assert.True(allocating <= MeasuredFrames * 3 / 10, $"{allocating} of {MeasuredFrames} steps allocated");
        Assert.True(bytes.Sum() / MeasuredFrames < 1024, $"{bytes.Sum() / MeasuredFrames} bytes a step");
    }
}
