/*
 * Checks the profile store, which keeps typed values in memory under string keys and saves them on
 * Flush. The tests open a profile file in the world's data folder, then look at the values, the
 * log and the files left behind. They cover a reload by a second world, a damaged file, an empty
 * file and a repeated Open.
 */
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Storage;

namespace Wavefire.Platform.Tests.Storage;

public sealed class ProfileStoreTests
{
    [Fact]
    public void Values_survive_a_flush_and_a_new_run()
    {
        World first = TestWorld.Create();
        ProfileStore profile = first.Storage.Profile;
        Assert.True(profile.Open("Profile.bin"));
        profile.SetString("name", "Ace");
        profile.SetInt("coins", 42);
        profile.SetFloat("volume", 0.25f);
        // Setting a key again with another type replaces the old value, so "name" is now an
        // integer and no longer a string.
        profile.SetInt("name", 7);
        Assert.True(profile.Flush());

        // A new world on the same folder has no values in memory, so what it returns must have
        // come from disk.
        var second = new World(new WorldOptions { DataFolder = first.Storage.Folder });
        ProfileStore again = second.Storage.Profile;
        again.Open("Profile.bin");

        Assert.Equal(7, again.GetInt("name"));
        // Asking for the wrong type gives the default instead of converting 7 to text.
        Assert.Equal("", again.GetString("name"));
        Assert.Equal(42, again.GetInt("coins"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal(-1, again.GetInt("missing", -1));
    }

    [Fact]
    public void A_damaged_profile_is_kept_aside_and_the_store_starts_empty()
    {
        World world = TestWorld.Create();
        File.WriteAllText(world.Storage.PathOf("Profile.bin"), "\u0001garbage{");

        // Open reports success even for damaged content, since the store is usable once it starts
        // empty.
        Assert.True(world.Storage.Profile.Open("Profile.bin"));

        Assert.False(world.Storage.Profile.HasKey("coins"));
        Assert.Single(TestWorld.Log(world).Of(LogLevel.Warning));
        string kept = Assert.Single(Directory.GetFiles(world.Storage.Folder, "Profile.bin.broken-*"));
        // The kept copy holds the damaged text unchanged, so it can still be examined or
        // recovered.
        Assert.Equal("\u0001garbage{", File.ReadAllText(kept));
    }

    [Fact]
    public void A_second_open_is_a_no_op_and_an_empty_file_is_an_empty_profile()
    {
        World world = TestWorld.Create();
        File.WriteAllText(world.Storage.PathOf("Profile.bin"), "");
        ProfileStore profile = world.Storage.Profile;

        profile.Open("Profile.bin");
        profile.SetInt("coins", 1);
        // Switching files here would lose the unflushed coins; the store instead stays with the
        // first file.
        profile.Open("Other.bin");

        Assert.Equal("Profile.bin", profile.FileName);
        Assert.Equal(1, profile.GetInt("coins"));
        // A file of zero length counts as a valid empty profile, so it produces no warning and no
        // broken copy.
        Assert.Empty(TestWorld.Log(world).Lines);
    }
}
