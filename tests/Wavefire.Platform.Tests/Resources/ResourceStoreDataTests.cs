using System.Numerics;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Resources;

public sealed class ResourceStoreDataTests
{
    [Fact]
    public void Missing_fields_keep_the_record_defaults_and_the_file_name_is_the_asset_name()
    {
        var res = new ResourceFolder()
            .With("Guns/Ak47.json", """{ "Damage": 25, "Mode": "Burst", "Spread": [3, 4], "Unknown": true, "Name": "ignored" }""")
            .With("CostSO/Ak47.json", """{ "Price": 250 }""");

        GunRecord? gun = res.World.Resources.Load<GunRecord>("Guns/Ak47");
        CostRecord? cost = res.World.Resources.Load<CostRecord>("CostSO/Ak47");

        Assert.NotNull(gun);
        Assert.Equal("Ak47", gun.Name);
        Assert.Equal(25f, gun.Damage);
        Assert.Equal(0.5f, gun.FireRate);
        Assert.Equal("Pistolbullet", gun.BulletName);
        Assert.Equal(FireMode.Burst, gun.Mode);
        Assert.Equal(new Vector2(3, 4), gun.Spread);
        Assert.Empty(gun.Upgrades);
        Assert.Equal(new CostRecord(250, "Coin"), cost);
        Assert.Empty(TestWorld.Log(res.World).Lines);
    }

    [Fact]
    public void An_asset_is_loaded_once_and_shared()
    {
        var res = new ResourceFolder().With("Guns/Pistol.json", "{}");

        GunRecord? first = res.World.Resources.Load<GunRecord>("Guns/Pistol");
        File.Delete(Path.Combine(res.Root, "Guns/Pistol.json"));

        Assert.Same(first, res.World.Resources.Load<GunRecord>("Guns/Pistol"));
    }

    [Theory]
    [InlineData("{ \"Damage\": 10")]
    [InlineData("{ \"Damage\": \"ten\" }")]
    [InlineData("{ \"Spread\": [1, 2, 3] }")]
    [InlineData("null")]
    [InlineData("")]
    public void A_malformed_file_logs_an_error_and_yields_nothing(string json)
    {
        var res = new ResourceFolder().With("Guns/Broken.json", json);

        Assert.Null(res.World.Resources.Load<GunRecord>("Guns/Broken"));

        (LogLevel level, string message) = Assert.Single(TestWorld.Log(res.World).Lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains("Broken.json", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_asset_yields_nothing_without_a_log_line()
    {
        var res = new ResourceFolder();

        Assert.Null(res.World.Resources.Load<GunRecord>("Guns/Nothing"));
        Assert.Empty(res.World.Resources.LoadAll<GunRecord>("Nowhere/"));
        Assert.Empty(TestWorld.Log(res.World).Lines);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Guns/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("Guns\\Ak47")]
    [InlineData("Guns/Ak\u000047")]
    [InlineData("Guns//Ak47")]
    [InlineData("")]
    public void Unsafe_paths_are_refused_with_a_warning(string path)
    {
        var res = new ResourceFolder().With("Guns/Ak47.json", "{}");

        Assert.Null(res.World.Resources.Load<GunRecord>(path));
        Assert.Null(res.World.Resources.Instantiate(path));

        Assert.Equal(2, TestWorld.Log(res.World).Lines.Count);
        Assert.All(TestWorld.Log(res.World).Lines, l => Assert.StartsWith("refused resource path", l.Message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Ak47", true)]
    [InlineData("Sniper Rifle", true)]
    [InlineData("a..b", true)]
    [InlineData("..", false)]
    [InlineData(".", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData(null, false)]
    public void Outside_names_are_checked_before_they_become_paths(string? name, bool safe)
    {
        Assert.Equal(safe, Wavefire.Platform.Resources.ResourceStore.IsSafeName(name));
    }

    [Fact]
    public void Load_all_orders_by_file_name_and_skips_subfolders_and_broken_files()
    {
        var res = new ResourceFolder()
            .With("Enemies/b.json", "{}")
            .With("Enemies/B.json", "{}")
            .With("Enemies/a10.json", "{}")
            .With("Enemies/a2.json", "{}")
            .With("Enemies/z.json", "{ broken")
            .With("Enemies/notes.txt", "not an asset")
            .With("Enemies/Bosses/Spider.json", "{}");

        GunRecord[] all = res.World.Resources.LoadAll<GunRecord>("Enemies/");

        Assert.Equal(["B", "a10", "a2", "b"], all.Select(g => g.Name));
        Assert.Single(TestWorld.Log(res.World).Of(LogLevel.Error));
    }

    [Fact]
    public void Clips_load_from_wav_and_a_malformed_wav_logs_an_error()
    {
        var clip = new AudioClip("x", [0f, 0.5f, -0.5f, 0f], channels: 1, sampleRate: 4);
        var res = new ResourceFolder()
            .With("Sounds/Shot.wav", clip.ToWav())
            .With("Sounds/Bad.wav", [1, 2, 3, 4]);

        AudioClip? shot = res.World.Resources.Load<AudioClip>("Sounds/Shot");
        AudioClip[] all = res.World.Resources.LoadAll<AudioClip>("Sounds/");

        Assert.NotNull(shot);
        Assert.Equal("Shot", shot.Name);
        Assert.Equal(1f, shot.Length);
        Assert.Equal([shot], all);
        Assert.Single(TestWorld.Log(res.World).Of(LogLevel.Error));
    }
}
