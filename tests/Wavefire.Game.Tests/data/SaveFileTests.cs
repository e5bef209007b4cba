/*
 * Checks the save file from both sides: the keys and records that a save writes, and what a later
 * start reads back. A restart is played by disposing one fixture and starting a second on the same
 * data folder. Other tests cover ClearData, which resets the store and the file together, and
 * saves that are broken, cannot be written or name an odd map. A file meant to be loaded has to be
 * in place before Start.
 */
using System.Text.Json;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Data;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The complete list of top-level keys. It is compared as a sequence, so a key that is added,
    /// dropped or moved fails the test.
    /// </summary>
    private static readonly string[] KeyOrder =
    [
        "Coin", "CurrentMap", "CurrentModelName", "CurrentGunName", "CurrentLevel", "TutorialLevel", "GamePlayMode",
        "MusicVolume", "SoundEffectVolume", "CanshowDailyReward", "FistCamMove", "LastTime", "ListUpGradeAbleData",
        "ListDropItemData", "ListShopData", "ShopSO", "ListEnemieSO", "ListCostSO", "ListDropItemSO",
    ];

    /// <summary>
    /// Dispose closes these after each test, including a first fixture that a restart test has
    /// already closed.
    /// </summary>
    private readonly List<StoreFixture> _fixtures = [];

    public void Dispose()
    {
        foreach (StoreFixture f in _fixtures)
        {
            f.Dispose();
        }
    }

    [Fact]
    public void A_coin_change_is_saved_at_once_with_the_keys_in_the_store_order()
    {
        StoreFixture f = New().Start();

        // No SaveGame call follows, so the file must come from the coin change itself.
        f.Store.IcrGold(5);

        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(f.SavePath));
        Assert.Equal(KeyOrder, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(5, doc.RootElement.GetProperty("Coin").GetInt32());
        Assert.Equal(["Name", "Cost", "Available"], doc.RootElement.GetProperty("ListShopData")[0].EnumerateObject().Select(p => p.Name));
    }

    [Theory]
    [InlineData("ListUpGradeAbleData", "ListUpdate")]
    [InlineData("ListDropItemData", "Name CurrentUpgrade")]
    [InlineData("ListShopData", "Name Cost Available")]
    public void Every_record_of_every_list_is_saved_with_its_keys_in_the_record_order(string list, string keys)
    {
        StoreFixture f = New().Start();

        f.Store.IcrGold(1);

        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(f.SavePath));
        JsonElement records = doc.RootElement.GetProperty(list);
        // Assert.All passes on an empty list, so without this line a list that was never written
        // would go unnoticed.
        Assert.NotEqual(0, records.GetArrayLength());
        Assert.All(records.EnumerateArray(), r => Assert.Equal(keys, string.Join(" ", r.EnumerateObject().Select(p => p.Name))));
        if (list == "ListUpGradeAbleData")
        {
            // Upgrade blocks hold a second level of records, which the check above does not reach.
            Assert.All(records.EnumerateArray().SelectMany(g => g.GetProperty("ListUpdate").EnumerateArray()), e => Assert.Equal(["Name", "CurrentUpgrade"], e.EnumerateObject().Select(p => p.Name)));
        }
    }

    [Fact]
    public void Both_volumes_survive_a_restart()
    {
        StoreFixture first = New().Start();
        first.Store.MusicVolume = 0.3f;
        first.Store.SoundEffectVolume = 0.45f;
        Lsmanager.Instance!.SaveGame();
        // The first game is closed before the second starts, since both use the static
        // Lsmanager.Instance. The data folder has to outlast this call.
        first.Dispose();

        StoreFixture second = New(dataFolder: first.World.Storage.Folder).Start();

        // The comparison is exact, so a volume must come back from its JSON text as the very same
        // float.
        Assert.Equal((0.3f, 0.45f), (second.Store.MusicVolume, second.Store.SoundEffectVolume));
    }

    [Fact]
    public void Progress_survives_a_restart_and_keys_in_another_order_read_the_same()
    {
        StoreFixture first = New().Start();
        first.Store.Coin = 42;
        first.Store.CurrentMap = "Map3";
        first.Store.FistCamMove = true;
        first.Store.LastTime = "2026-11-30 08:00:00";
        first.Store.MusicVolume = 0.25f;
        // Block 2, entry 0 is Hp and shop record 1 is Map2, as the checks after the restart
        // assume.
        first.Store.ListUpGradeAbleData[2].ListUpdate[0].CurrentUpgrade = 2;
        first.Store.ListShopData[1].Available = true;
        Lsmanager.Instance!.SaveGame();
        string text = File.ReadAllText(first.SavePath);
        first.Dispose();

        using JsonDocument doc = JsonDocument.Parse(text);
        // Only the top-level keys are reversed. Each value is copied as raw text, so the records
        // inside keep their own key order.
        string reversed = "{" + string.Join(",", doc.RootElement.EnumerateObject().Reverse().Select(p => JsonSerializer.Serialize(p.Name) + ":" + p.Value.GetRawText())) + "}";
        StoreFixture second = New(dataFolder: first.World.Storage.Folder);
        File.WriteAllText(second.SavePath, reversed);
        second.Start();

        DataManager s = second.Store;
        Assert.Equal((42, "Map3", true, 0.25f), (s.Coin, s.CurrentMap, s.FistCamMove, s.MusicVolume));
        Assert.Equal("2026-11-30 08:00:00", s.LastTime);
        Assert.Equal(2, s.GetUpgradenumberfromUGAD("Hp"));
        Assert.True(s.ListShopData[1].Available);
    }

    [Fact]
    public void The_mode_and_daily_flags_in_the_file_never_change_the_store_and_an_empty_shop_list_is_rebuilt()
    {
        StoreFixture f = New();
        Directory.CreateDirectory(f.World.Storage.Folder);
        // Both flags are true in the file and must still be false in the store, while Coin from
        // the same file is taken. The empty shop list is filled again with the two default
        // records.
        File.WriteAllText(f.SavePath, """{"Coin":3,"GamePlayMode":true,"CanshowDailyReward":true,"ListShopData":[]}""");

        f.Start(frames: 3);

        Assert.False(f.Store.GamePlayMode);
        Assert.False(f.Store.CanshowDailyReward);
        Assert.Equal(3, f.Store.Coin);
        Assert.Equal(2, f.Store.ListShopData.Count);
    }

    [Fact]
    public void Clearing_writes_the_fresh_progress()
    {
        StoreFixture f = New().Start();
        f.Store.Coin = 500;
        f.Store.CurrentGunName = "Sniper";
        f.Store.TutorialLevel = 3;

        // ClearData writes the file itself. The time it stores is a fixed text and not the world's
        // clock, and the lists are saved empty instead of being rebuilt.
        Lsmanager.Instance!.ClearData();

        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(f.SavePath));
        JsonElement r = doc.RootElement;
        Assert.Equal(("Map1", "Model0", "Ak47", "2023-08-09 15:30:45"), (r.GetProperty("CurrentMap").GetString(), r.GetProperty("CurrentModelName").GetString(), r.GetProperty("CurrentGunName").GetString(), r.GetProperty("LastTime").GetString()));
        Assert.Equal((0, 0, 0, false), (r.GetProperty("Coin").GetInt32(), r.GetProperty("CurrentLevel").GetInt32(), r.GetProperty("TutorialLevel").GetInt32(), r.GetProperty("FistCamMove").GetBoolean()));
        Assert.Equal(0, r.GetProperty("ListUpGradeAbleData").GetArrayLength());
        Assert.Equal(0, r.GetProperty("ListShopData").GetArrayLength());
    }

    [Fact]
    public void Starting_over_clears_every_flag_and_record_set_before_in_the_store_and_the_file()
    {
        StoreFixture f = New().Start();
        // This reference is kept across the reset, so the later checks show that ClearData changes
        // the live store and not just the file.
        DataManager s = f.Store;
        s.Coin = 500;
        s.CurrentMap = "Map3";
        s.CurrentModelName = "Model1";
        s.CurrentGunName = "Sniper";
        s.CurrentLevel = 7;
        s.TutorialLevel = 3;
        s.GamePlayMode = true;
        s.FistCamMove = true;
        s.LastTime = "2026-12-20 10:00:00";
        s.ListDropItemData[0].CurrentUpgrade = 2;
        // Saves the old progress first, so that the file too has something to lose.
        Lsmanager.Instance!.SaveGame();

        Lsmanager.Instance.ClearData();

        Assert.Equal((0, "Map1", "Model0", "Ak47", 0, 0), (s.Coin, s.CurrentMap, s.CurrentModelName, s.CurrentGunName, s.CurrentLevel, s.TutorialLevel));
        Assert.Equal((false, false, "2023-08-09 15:30:45"), (s.GamePlayMode, s.FistCamMove, s.LastTime));
        Assert.Equal((0, 0, 0), (s.ListUpGradeAbleData.Count, s.ListDropItemData.Count, s.ListShopData.Count));
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(f.SavePath));
        JsonElement r = doc.RootElement;
        Assert.Equal((false, false, 0, 0), (r.GetProperty("GamePlayMode").GetBoolean(), r.GetProperty("FistCamMove").GetBoolean(), r.GetProperty("ListDropItemData").GetArrayLength(), r.GetProperty("CurrentLevel").GetInt32()));
        Assert.Equal(("Model0", "Map1"), (r.GetProperty("CurrentModelName").GetString(), r.GetProperty("CurrentMap").GetString()));
    }

    [Fact]
    public void A_broken_file_is_kept_aside_logged_and_replaced_by_the_next_save()
    {
        StoreFixture f = New();
        Directory.CreateDirectory(f.World.Storage.Folder);
        // The coin value can be made out, but the text is not valid JSON, so none of it is used.
        // The save after one more coin therefore holds 1, not 13.
        File.WriteAllText(f.SavePath, "{ \"Coin\": 12, oops");

        f.Start();
        string kept = Assert.Single(Directory.GetFiles(f.World.Storage.Folder, Lsmanager.FileName + ".broken-*"));
        Assert.Equal("{ \"Coin\": 12, oops", File.ReadAllText(kept));
        Assert.Contains(kept, Assert.Single(TestWorld.Log(f.World).Of(LogLevel.Error)), StringComparison.Ordinal);
        Assert.Equal(2, f.Store.ListShopData.Count);

        // Saving is allowed again here because the broken text already has its own copy.
        f.Store.IcrGold(1);
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(f.SavePath)).RootElement.GetProperty("Coin").GetInt32());
    }

    [Fact]
    public void A_failed_write_logs_an_error_leaves_what_is_there_and_play_goes_on()
    {
        StoreFixture f = New().Start();
        f.Store.IcrGold(4);
        File.Delete(f.SavePath);
        // A folder with something in it now stands at the save path, so the file can be neither
        // written nor put in its place.
        Directory.CreateDirectory(Path.Combine(f.SavePath, "in the way"));

        f.Store.IcrGold(6);
        f.World.Steps(2);

        Assert.True(Directory.Exists(Path.Combine(f.SavePath, "in the way")));
        // Only the second coin change tried to save, so there is exactly one error. The coins
        // still add up in memory, 4 + 6 = 10.
        Assert.Single(TestWorld.Log(f.World).Of(LogLevel.Error));
        Assert.Equal(10, f.Store.Coin);
    }

    /// <summary>
    /// The rows cover a relative climb, an absolute path and a climb that begins with a valid map
    /// name.
    /// </summary>
    [Theory]
    [InlineData("../../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("Map1/../../secret")]
    public void A_hostile_map_name_from_the_save_never_reaches_outside_the_resources(string hostile)
    {
        // Places a real file one level above the resources folder, so there is something outside
        // it to find.
        StoreFixture f = New(r => File.WriteAllText(Path.Combine(r, "..", "secret.json"), "{}"));
        Directory.CreateDirectory(f.World.Storage.Folder);
        File.WriteAllText(f.SavePath, JsonSerializer.Serialize(new { CurrentMap = hostile }));
        f.Start();

        Assert.Equal("Map1", f.Store.CurrentMap);
        Assert.Contains(TestWorld.Log(f.World).Of(LogLevel.Warning), m => m.Contains("CurrentMap", StringComparison.Ordinal) && m.Contains("names nothing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Does not create the data folder, so a test that plants a file before the first start has to
    /// do so.
    /// </summary>
    private StoreFixture New(Action<string>? resources = null, string? dataFolder = null)
    {
        var f = new StoreFixture(resources, dataFolder);
        _fixtures.Add(f);
        return f;
    }
}
