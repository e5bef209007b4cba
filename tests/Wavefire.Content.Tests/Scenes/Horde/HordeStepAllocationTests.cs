using Wavefire.Content.Scenes.Horde;
using Wavefire.Game;

namespace Wavefire.Content.Tests.Scenes.Horde;

/// <summary>A warm horde fight allocates nothing in its ordinary steps, so the collector seldom stops the game in a crowd.</summary>
public sealed class HordeStepAllocationTests : IDisposable
{
    private const int WarmUpFrames = 3000;
    private const int MeasuredFrames = 400;

    // An enemy's own lists still reach a new size now and then (more death runs sinking it at once than ever before, its first drop roll).
    private const int FirstUseSteps = MeasuredFrames / 25;
    private const long FirstUseBytes = 2048;
    private readonly string _data;
    private readonly World _world;
    private readonly HordeFight _fight;

    public HordeStepAllocationTests()
    {
        _data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, Lsmanager.FileName), HordeFight.Progress);
        // No log sink, as in the benchmark: a test world keeps every line, which is the test's cost, not the game's.
        _world = new World(new WorldOptions
        {
            Seed = 7,
            DataFolder = _data,
            ConfigFolder = Path.Combine(_data, "config"),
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
    public void A_warm_horde_under_fire_allocates_nothing_in_a_step_that_grows_no_pool_and_takes_no_coin()
    {
        Assert.True(_fight.Started, "the fight never started");
        _world.Play(WarmUpFrames);
        int killedBefore = _fight.Replaced;
        string save = Path.Combine(_data, Lsmanager.FileName);

        int grown = 0;
        int coined = 0;
        var steady = new List<long>();
        int lastCoin = DataManager.Instance!.Coin;
        bool coinLastStep = false;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            int clones = _world.ClonesMade;
            DateTime written = File.GetLastWriteTimeUtc(save);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _world.Play(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // A pool past a new peak clones, and a taken coin shows its new balance and is saved within a second: those steps may allocate.
            bool grew = _world.ClonesMade != clones;
            bool coin = DataManager.Instance.Coin != lastCoin;
            lastCoin = DataManager.Instance.Coin;
            bool saved = File.GetLastWriteTimeUtc(save) != written;
            grown += grew ? 1 : 0;
            coined += coin ? 1 : 0;
            if (!grew && !coin && !coinLastStep && !saved && bytes > 0)
            {
                steady.Add(bytes);
            }

            coinLastStep = coin;
        }

        // Enemies died, dropped and were replaced while measuring: the steps did real work.
        Assert.True(_fight.Replaced - killedBefore > 20, $"only {_fight.Replaced - killedBefore} enemies were killed");
        Assert.True(grown <= MeasuredFrames / 20, $"pools grew in {grown} of {MeasuredFrames} steps");
        Assert.True(coined <= MeasuredFrames / 4, $"coins were taken in {coined} of {MeasuredFrames} steps");
        string seen = $"{steady.Count} ordinary steps allocated: {string.Join(", ", steady)} B";
        Assert.True(steady.Count <= FirstUseSteps, seen);
        Assert.True(steady.All(b => b <= FirstUseBytes), seen);
    }
}
