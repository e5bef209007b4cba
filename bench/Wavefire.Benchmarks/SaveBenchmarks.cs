/*
 * Times saving and loading a progress file through Lsmanager, with DataManager holding the
 * records. Setup creates both components in a world with its own temporary folder, fills the
 * store's lists and saves once. Both benchmarks then work on that same world and folder.
 */
using BenchmarkDotNet.Attributes;
using Wavefire.Game;
using Wavefire.Platform;
using Wavefire.Platform.Scene;

namespace Wavefire.Benchmarks;

/// <summary>Writing and reading a full progress file: every upgrade group, drops and 30 shop records.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private World _world = null!;
    private Lsmanager _saves = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The random name gives each setup a folder of its own, so no earlier run's save is picked
        // up.
        string data = Path.Combine(Path.GetTempPath(), "wavefire-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        _world = new World(new WorldOptions { DataFolder = data, ResourcesFolder = data });
        DataManager store = null!;
        _world.Build(() =>
        {
            store = new Node(_world, "DataManager").AddComponent<DataManager>();
            _saves = new Node(_world, "Lsmanager").AddComponent<Lsmanager>();
        });

        foreach (string group in new[] { "Hp", "Coin" })
        {
            store.ListUpGradeAbleData.Add(Group(group));
        }

        // One group holding four entries, unlike the single-entry groups added above.
        store.ListUpGradeAbleData.Add(Group("Ak47", "Pistol", "Shotgun", "Sniper"));
        foreach (string drop in new[] { "Coin", "HPheal", "DameUp", "SpeedUp" })
        {
            store.ListDropItemData.Add(new DataManager.DropItemData { Name = drop, CurrentUpgrade = 2 });
        }

        for (int i = 0; i < 30; i++)
        {
            // Costs run from 0 to 2 900, and every third item is available, 10 of the 30.
            store.ListShopData.Add(new DataManager.ShopData { Name = "Item" + i, Cost = 100 * i, Available = i % 3 == 0 });
        }

        // Leaves a save in place before measuring, so LoadGameData does not depend on the SaveGame
        // benchmark having run.
        _saves.SaveGame();
    }

    [Benchmark]
    public void SaveGame() => _saves.SaveGame();

    [Benchmark]
    public void LoadGameData() => _saves.LoadGameData();

    private static DataManager.UpgradeableData Group(params string[] names)
    {
        var g = new DataManager.UpgradeableData();
        foreach (string n in names)
        {
            g.ListUpdate.Add(new DataManager.UpgradeableData.element { Name = n, CurrentUpgrade = 3 });
        }

        return g;
    }
}
