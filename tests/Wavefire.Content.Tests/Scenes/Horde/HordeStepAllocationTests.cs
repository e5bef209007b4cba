using Wavefire.Content.Scenes.Horde;
using Wavefire.Game;

namespace Wavefire.Content.Tests.Scenes.Horde;

/// <summary>A warm horde fight allocates nothing in its ordinary steps, so the collector seldom stops the game in a crowd.</summary>
public sealed class HordeStepAllocationTests : IDisposable
{
    private const int WarmUpFrames = 3000;
    private const int MeasuredFrames = 400;

    private const long SaveBytes = 2048;

    // A step or two in 400 still make one small object (about 160 B) in the frame's routines or animation.
    private const int FirstUseSteps = 2;
    private const long FirstUseBytes = 256;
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
    public void A_warm_horde_under_fire_allocates_nothing_in_a_step_that_grows_no_pool_even_as_enemies_die_drop_and_pay_coins()
    {
        Assert.True(_fight.Started, "the fight never started");
        _world.Play(WarmUpFrames);
        int killedBefore = _fight.Replaced;
        string save = Path.Combine(_data, Lsmanager.FileName);

        int grown = 0;
        int saves = 0;
        int coinSteps = 0;
        var steady = new List<long>();
        var saving = new List<long>();
        int lastCoin = DataManager.Instance!.Coin;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            int clones = _world.ClonesMade;
            int tweens = _world.Tweens.Made;
            DateTime written = File.GetLastWriteTimeUtc(save);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _world.Play(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // A pool past a new peak (of enemies, effects, drops, or tweens running at once) allocates what it grows by.
            bool grew = _world.ClonesMade != clones || _world.Tweens.Made != tweens;
            bool saved = File.GetLastWriteTimeUtc(save) != written;
            int coin = DataManager.Instance.Coin;
            grown += grew ? 1 : 0;
            saves += saved ? 1 : 0;
            if (!grew)
            {
                coinSteps += coin != lastCoin ? 1 : 0;
                (saved ? saving : steady).Add(bytes);
            }

            lastCoin = coin;
        }

        // Enemies died, dropped and paid coins, and coins were saved, in the very steps measured.
        Assert.True(_fight.Replaced - killedBefore > 20, $"only {_fight.Replaced - killedBefore} enemies were killed");
        Assert.True(coinSteps > 5, $"coins were taken in only {coinSteps} steps that grew no pool");
        Assert.True(saves >= 3, $"the progress was saved only {saves} times");
        Assert.True(grown <= MeasuredFrames / 20, $"pools grew in {grown} of {MeasuredFrames} steps");
        long[] allocating = [.. steady.Where(b => b > 0)];
        string seen = $"{allocating.Length} of {steady.Count} ordinary steps allocated: {string.Join(", ", allocating)} B";
        Assert.True(allocating.Length <= FirstUseSteps, seen);
        Assert.All(allocating, b => Assert.True(b <= FirstUseBytes, seen));

        // A save opens and renames a file, but builds its text in buffers it keeps.
        Assert.All(saving, b => Assert.True(b <= SaveBytes, $"a step that saved allocated {b} B"));
    }
}
