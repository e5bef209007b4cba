/*
 * Plants damaged, incomplete or unreadable saves and checks what the store makes of them. A save
 * that yields no progress blocks all writing until ClearData, while a single bad value is replaced
 * alone and the damaged text is copied to a ".broken-" file. The tests therefore follow one order:
 * New prepares a fixture that is not yet started, the file is written, and Start reads it. Plant
 * and Describe handle the odd file system cases, and Read turns any store value into text for
 * comparison. One further test covers the limits of coin sums.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Data;

public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// Coins, map, model, gun and levels all differ from the fallbacks 0, Map1, Model0 and Ak47, so
    /// a value that was lost cannot pass for one that was loaded.
    /// </summary>
    private const string Saved = """
        {"Coin":40,"CurrentMap":"Map2","CurrentModelName":"Model1","CurrentGunName":"Shotgun","CurrentLevel":4,"TutorialLevel":3,
         "MusicVolume":0.3,"SoundEffectVolume":0.4,"FistCamMove":true,"LastTime":"2026-11-30 08:00:00",
         "ListUpGradeAbleData":[{"ListUpdate":[{"Name":"Coin","CurrentUpgrade":1}]},{"ListUpdate":[{"Name":"Ak47","CurrentUpgrade":1},{"Name":"Shotgun","CurrentUpgrade":2}]},{"ListUpdate":[{"Name":"Hp","CurrentUpgrade":2}]}],
         "ListDropItemData":[{"Name":"Coin","CurrentUpgrade":2},{"Name":"HPheal","CurrentUpgrade":0}],
         "ListShopData":[{"Name":"Ak47","Cost":0,"Available":true},{"Name":"Map2","Cost":100,"Available":true}]}
        """;

    /// <summary>
    /// Values that must survive damage to another key, written in the form Read returns.
    /// </summary>
    private static readonly (string Key, string Value)[] Untouched =
    [
        ("Coin", "40"), ("CurrentMap", "Map2"), ("MusicVolume", "0.3"), ("LastTime", "2026-11-30 08:00:00"), ("ListShopData", "Ak47:0:True Map2:100:True"),
    ];

    /// <summary>
    /// New sets the clock to this moment, which is why a missing or bad LastTime is expected as
    /// "2026-12-24 18:30:00".
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 24, 18, 30, 0);

    private readonly List<StoreFixture> _fixtures = [];

    public void Dispose()
    {
        foreach (StoreFixture f in _fixtures)
        {
            f.Dispose();
        }
    }

    /// <summary>
    /// The last three entries are names that Plant turns into links or a folder; the others are
    /// written to the file as they stand.
    /// </summary>
    public static TheoryData<string> NoProgress => ["", "  \n\t", "null", "{}", "[]", "5", "\"Coin\"", "dangling link", "link loop", "folder"];

    [Theory]
    [MemberData(nameof(NoProgress))]
    public void A_save_that_is_there_but_gives_no_progress_is_never_written_over_until_the_player_starts_over(string what)
    {
        StoreFixture f = New();
        string before = Plant(f, what);

        f.Start();
        // These are three separate chances to write over the save, yet only one "Not saving"
        // warning may appear. The health upgrade costs 100, so the 25 coins remain.
        f.Store.IcrGold(25);
        f.Store.IcrMaxHp();
        Lsmanager.Instance!.SaveGame();

        Assert.NotNull(Lsmanager.Instance.UnreadableSave);
        Assert.Equal(25, f.Store.Coin);
        // The upgrade blocks are built even though nothing was loaded, so the game is playable
        // without saving.
        Assert.Equal(3, f.Store.ListUpGradeAbleData.Count);
        Assert.Equal(before, Describe(f.SavePath));
        Assert.Contains(TestWorld.Log(f.World).Of(LogLevel.Error), m => m.Contains("is there but gives no progress", StringComparison.Ordinal));
        Assert.Single(TestWorld.Log(f.World).Of(LogLevel.Warning), m => m.Contains("Not saving", StringComparison.Ordinal));

        if (what == "folder")
        {
            return; // Nothing can replace a folder; the reset's failure is logged like any failed save.
        }

        Lsmanager.Instance.ClearData();
        Assert.Null(Lsmanager.Instance.UnreadableSave);
        // Reading works here even where the save was a link to itself, so the reset has to replace
        // such a link rather than write through it.
        Assert.Equal(0, JsonDocument.Parse(File.ReadAllText(f.SavePath)).RootElement.GetProperty("Coin").GetInt32());
    }

    /// <summary>
    /// Volumes out of range are clamped: 7 gives 1 and -0.5 gives 0. Coins too large for an int
    /// give 0, not the maximum. Upgrade levels are held to their range, so 99 becomes 2 for Hp and
    /// -4 becomes 0. In the shop list a record without a name is dropped and a bad cost returns to
    /// 100, but a record absent from a list that can be read, here Ak47, is not added.
    /// </summary>
    [Theory]
    [InlineData("MusicVolume", "\"0.6\"", "0.6")]
    [InlineData("MusicVolume", "7", "1")]
    [InlineData("SoundEffectVolume", "null", "0.8")]
    [InlineData("SoundEffectVolume", "-0.5", "0")]
    [InlineData("Coin", "3.5", "0")]
    [InlineData("Coin", "-20", "0")]
    [InlineData("Coin", "99999999999", "0")]
    [InlineData("CurrentLevel", "-1", "0")]
    [InlineData("TutorialLevel", "-3", "0")]
    [InlineData("TutorialLevel", "\"3\"", "0")]
    [InlineData("CurrentMap", "\"MAP1\"", "Map1")]
    [InlineData("CurrentMap", "\"../../x\"", "Map1")]
    [InlineData("CurrentMap", "7", "Map1")]
    [InlineData("CurrentModelName", "\"Model9\"", "Model0")]
    [InlineData("CurrentGunName", "\"Laser\"", "Ak47")]
    [InlineData("LastTime", "\"yesterday\"", "2026-12-24 18:30:00")]
    [InlineData("FistCamMove", "\"yes\"", "False")]
    [InlineData("ListShopData", "\"none\"", "Ak47:0:True Map2:100:False")]
    [InlineData("ListShopData", "[{\"Name\":\"Map2\",\"Cost\":-5,\"Available\":\"yes\"},{\"Cost\":1}]", "Map2:100:False")]
    [InlineData("ListUpGradeAbleData", "[{\"ListUpdate\":[{\"Name\":\"Hp\",\"CurrentUpgrade\":99},{\"Name\":\"Coin\",\"CurrentUpgrade\":-4}]}]", "Hp:2 Coin:0")]
    [InlineData("ListDropItemData", "[{\"Name\":\"Coin\",\"CurrentUpgrade\":\"2\"},{\"Name\":\"HPheal\",\"CurrentUpgrade\":5},7]", "Coin:0 HPheal:0")]
    public void One_bad_value_takes_the_store_default_and_the_rest_of_the_progress_stays(string key, string value, string expected)
    {
        StoreFixture f = New();
        JsonObject file = JsonNode.Parse(Saved)!.AsObject();
        // Only this one key changes and the text stays valid JSON, so the failure lies in the
        // value and not in the parsing.
        file[key] = JsonNode.Parse(value);
        string damaged = file.ToJsonString();
        File.WriteAllText(f.SavePath, damaged);

        f.Start(frames: 3);

        Assert.Equal(expected, Read(f.Store, key));
        foreach ((string other, string stays) in Untouched)
        {
            // The damaged key may itself be in the list, and its value is then meant to differ.
            if (other != key)
            {
                Assert.Equal(stays, Read(f.Store, other));
            }
        }

        Assert.Contains(TestWorld.Log(f.World).Of(LogLevel.Warning), m => m.Contains(key, StringComparison.Ordinal));
        string kept = Assert.Single(Directory.GetFiles(f.World.Storage.Folder, Lsmanager.FileName + ".broken-*"));
        // The copy must match the damaged text exactly, so no value the store rejected is lost to
        // the player.
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains(TestWorld.Log(f.World).Of(LogLevel.Warning), m => m.Contains(kept, StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_missing_from_an_old_file_take_the_store_defaults_and_are_saved_back_so()
    {
        StoreFixture f = New();
        // Every key but Coin is missing. A missing key counts as an older file and not as damage,
        // hence no warning at the end.
        File.WriteAllText(f.SavePath, """{"Coin":3}""");

        f.Start(frames: 3);
        Lsmanager.Instance!.SaveGame();

        JsonElement r = JsonDocument.Parse(File.ReadAllText(f.SavePath)).RootElement;
        Assert.Equal(3, r.GetProperty("Coin").GetInt32());
        Assert.Equal(StoreFixture.EditorMusicVolume, r.GetProperty("MusicVolume").GetSingle());
        Assert.Equal(StoreFixture.EditorEffectVolume, r.GetProperty("SoundEffectVolume").GetSingle());
        Assert.Equal("Model0", r.GetProperty("CurrentModelName").GetString());
        Assert.Equal("Map1", r.GetProperty("CurrentMap").GetString());
        Assert.Equal("2026-12-24 18:30:00", r.GetProperty("LastTime").GetString());
        Assert.Equal(2, r.GetProperty("ListShopData").GetArrayLength());
        Assert.Empty(TestWorld.Log(f.World).Of(LogLevel.Warning));
    }

    /// <summary>
    /// 2147483600 + 50 is 2147483650, past the int limit of 2147483647, so the sum stops there. The
    /// lower end is int.MinValue, not zero: 10 - 20 gives -10.
    /// </summary>
    [Theory]
    [InlineData(2147483600, 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, -20, -10)]
    [InlineData(int.MinValue + 5, -50, int.MinValue)]
    public void Coin_sums_stop_at_the_limit_instead_of_wrapping(int balance, int add, int expected)
    {
        StoreFixture f = New().Start();
        f.Store.Coin = balance;

        f.Store.IcrGold(add);
        Assert.Equal(expected, f.Store.Coin);

        f.Store.Coin = balance;
        // Taking away the negated amount must match adding it. No row adds int.MinValue, whose
        // negation would itself overflow.
        f.Store.DcrGold(-add);
        Assert.Equal(expected, f.Store.Coin);
    }

    [Fact]
    public void Each_damage_incident_keeps_its_own_copy_and_the_log_says_where()
    {
        StoreFixture first = New();
        File.WriteAllText(first.SavePath, "{\"Coin\":1, oops");
        first.Start();
        first.Store.IcrGold(2);
        first.Dispose();

        // Same folder, one hour later: the second incident must not replace the first copy. The
        // expected order below also needs the copies' names to sort by the time they were made.
        StoreFixture second = New(first.World.Storage.Folder, Start.AddHours(1));
        File.WriteAllText(second.SavePath, "{\"Coin\":\"two\",\"FistCamMove\":true}");
        second.Start();

        string[] kept = [.. Directory.GetFiles(second.World.Storage.Folder, Lsmanager.FileName + ".broken-*").Order(StringComparer.Ordinal)];
        Assert.Equal(["{\"Coin\":1, oops", "{\"Coin\":\"two\",\"FistCamMove\":true}"], kept.Select(File.ReadAllText));
        Assert.Contains(TestWorld.Log(second.World).Of(LogLevel.Warning), m => m.Contains(kept[1], StringComparison.Ordinal));
        // The good value beside the bad one is still loaded.
        Assert.True(second.Store.FistCamMove);
    }

    /// <summary>
    /// Returns a fixture that has not started, so a test can still plant a save. The folder is
    /// created here because that write comes before the game has run, and the fixture is registered
    /// so that Dispose closes it even when an assertion fails.
    /// </summary>
    private StoreFixture New(string? dataFolder = null, DateTime? now = null)
    {
        var f = new StoreFixture(dataFolder: dataFolder);
        f.World.Clock.Set(now ?? Start);
        Directory.CreateDirectory(f.World.Storage.Folder);
        _fixtures.Add(f);
        return f;
    }

    /// <summary>
    /// Puts the named obstacle, or the given text, at the save path and returns its description for
    /// comparison after play.
    /// </summary>
    private static string Plant(StoreFixture f, string what)
    {
        string path = f.SavePath;
        switch (what)
        {
            case "dangling link":
                // The target is not created, which leaves the link dangling.
                File.CreateSymbolicLink(path, Path.Combine(f.World.Storage.Folder, "elsewhere.json"));
                break;
            case "link loop":
                File.CreateSymbolicLink(path, path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(path, what);
                break;
        }

        return Describe(path);
    }

    /// <summary>
    /// The link check comes first because reading through a dangling or looping link would throw,
    /// and the folder check precedes the read for the same reason. Naming the target also reveals a
    /// link that was replaced by a file.
    /// </summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is string target ? "link to " + target
            : Directory.Exists(path) ? "folder"
            : "file " + File.ReadAllText(path);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in "0.3" on every machine. Upgrade entries are
    /// joined across their blocks, so block boundaries do not show. An unknown key throws, which
    /// catches a misspelt test row.
    /// </summary>
    private static string Read(DataManager s, string key) => key switch
    {
        "Coin" => s.Coin.ToString(CultureInfo.InvariantCulture),
        "MusicVolume" => s.MusicVolume.ToString(CultureInfo.InvariantCulture),
        "SoundEffectVolume" => s.SoundEffectVolume.ToString(CultureInfo.InvariantCulture),
        "CurrentLevel" => s.CurrentLevel.ToString(CultureInfo.InvariantCulture),
        "TutorialLevel" => s.TutorialLevel.ToString(CultureInfo.InvariantCulture),
        "CurrentMap" => s.CurrentMap,
        "CurrentModelName" => s.CurrentModelName,
        "CurrentGunName" => s.CurrentGunName,
        "LastTime" => s.LastTime,
        "FistCamMove" => s.FistCamMove.ToString(),
        "ListShopData" => string.Join(" ", s.ListShopData.Select(r => $"{r.Name}:{r.Cost}:{r.Available}")),
        "ListUpGradeAbleData" => string.Join(" ", s.ListUpGradeAbleData.SelectMany(g => g.ListUpdate).Select(e => $"{e.Name}:{e.CurrentUpgrade}")),
        "ListDropItemData" => string.Join(" ", s.ListDropItemData.Select(d => $"{d.Name}:{d.CurrentUpgrade}")),
        _ => throw new ArgumentException(key),
    };
}
