/*
 * Gives store tests a world of their own: the constructor writes a minimal Resources tree under a
 * fresh temp folder and creates the world on it. Start then builds the store and the save manager
 * and steps the world. The data files are on disk before the world exists, so a test that needs
 * other data passes it in through the constructor's callback. Disposing shuts the world down.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Data;

/// <summary>A world with a small resources folder, a progress store and a save manager.</summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture(Action<string>? extraResources = null, string? dataFolder = null)
    {
        // A new GUID for each fixture keeps tests that run side by side from writing into each
        // other's data.
        Resources = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"), "Resources");
        Write("CostSO/Coin.json", """{ "List": [ { "Name": "Coin", "Cost": [150, 300, 600] } ] }""");
        Write("CostSO/Guns.json", """{ "List": [ { "Name": "Ak47", "Cost": [50, 80, 120] }, { "Name": "Shotgun", "Cost": [70, 90, 130] } ] }""");
        Write("CostSO/Hp.json", """{ "List": [ { "Name": "Hp", "Cost": [100, 200, 400] } ] }""");
        Write("DropItemSO/Coin.json", """{ "Name": "Coin", "Quality": [5, 7, 10] }""");
        Write("DropItemSO/HPheal.json", """{ "Name": "HPheal", "Quality": [25] }""");
        Write("Enemies/Enemies01.json", """{ "SkillName": "Punch" }""");
        Write("ShopSO/ShopElement.json", """{ "ListShopdata": [ { "Name": "Ak47", "Cost": 0, "Available": true }, { "Name": "Map2", "Cost": 100, "Available": false } ] }""");
        foreach (string name in (string[])["Maps/Map1", "Maps/Map2", "Maps/Map3", "Guns/Ak47", "Guns/Shotgun", "Guns/Sniper", "Player/Player_Outfit/Model0", "Player/Player_Outfit/Model1"])
        {
            Write(name + ".json", "{}");
        }

        // Runs after the defaults, so a caller can replace a default by writing the same path
        // again: WriteAllText overwrites.
        extraResources?.Invoke(Resources);
        World = TestWorld.Create(resourcesFolder: Resources, dataFolder: dataFolder);
    }

    public const float EditorMusicVolume = 0.6f;

    public const float EditorEffectVolume = 0.8f;

    public string Resources { get; }

    public World World { get; }

    /// <summary>
    /// Reads static state, so it has a store to return only once Start has built one.
    /// </summary>
    public DataManager Store => DataManager.Instance!;

    public string SavePath => Path.Combine(World.Storage.Folder, Lsmanager.FileName);

    /// <summary>Builds the store and the save manager in the order the game's scene has them, then runs their first ticks.</summary>
    /// <remarks>The store's volumes are editor values, as in the game's scene.</remarks>
    public StoreFixture Start(int frames = 2)
    {
        World.Build(() =>
        {
            DataManager store = new Node(World, "DataManager").AddComponent<DataManager>();
            store.MusicVolume = EditorMusicVolume;
            store.SoundEffectVolume = EditorEffectVolume;
            new Node(World, "Lsmanager").AddComponent<Lsmanager>();
        });
        // With frames at 0 nothing is stepped here, which lets a caller build more nodes before
        // the first tick.
        World.Steps(frames);
        return this;
    }

    public void Write(string path, string json)
    {
        string full = Path.Combine(Resources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, json);
    }

    public void Dispose() => World.Shutdown();
}
