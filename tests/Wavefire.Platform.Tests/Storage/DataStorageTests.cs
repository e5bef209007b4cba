using Wavefire.Platform.Runtime;
using Wavefire.Platform.Storage;

namespace Wavefire.Platform.Tests.Storage;

public sealed class DataStorageTests
{
    private const string Old = "{\"Money\":120,\"Level\":3}";

    [Fact]
    public void An_atomic_write_replaces_the_file_and_leaves_no_temporary_behind()
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;

        Assert.True(storage.WriteAllTextAtomic("data.json", Old));
        Assert.True(storage.WriteAllTextAtomic("data.json", "{\"Money\":5}"));

        Assert.Equal("{\"Money\":5}", storage.ReadAllText("data.json"));
        Assert.Equal(["data.json"], Directory.GetFileSystemEntries(storage.Folder).Select(Path.GetFileName));
        Assert.Empty(TestWorld.Log(world).Lines);
    }

    [Theory]
    [InlineData("data.json.tmp")]
    [InlineData("data.json")]
    public void A_failed_write_logs_one_error_and_keeps_what_was_there(string blocked)
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        if (blocked == "data.json")
        {
            Directory.CreateDirectory(storage.PathOf("data.json"));
        }
        else
        {
            storage.WriteAllTextAtomic("data.json", Old);
            Directory.CreateDirectory(storage.PathOf(blocked));
        }

        byte[]? before = File.Exists(storage.PathOf("data.json")) ? File.ReadAllBytes(storage.PathOf("data.json")) : null;

        Assert.False(storage.WriteAllTextAtomic("data.json", "{\"Money\":999}"));

        Assert.Single(TestWorld.Log(world).Lines);
        Assert.Single(TestWorld.Log(world).Of(LogLevel.Error));
        if (before != null)
        {
            Assert.Equal(before, File.ReadAllBytes(storage.PathOf("data.json")));
        }
        else
        {
            Assert.True(Directory.Exists(storage.PathOf("data.json")));
        }
    }

    [Fact]
    public void A_read_only_folder_fails_the_write_and_keeps_the_old_file()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        storage.WriteAllTextAtomic("data.json", Old);
        byte[] before = File.ReadAllBytes(storage.PathOf("data.json"));
        File.SetUnixFileMode(storage.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            if (CanStillWrite(storage.Folder))
            {
                return; // Running as root: permissions do not stop writes; the blocked-path cases cover it.
            }

            Assert.False(storage.WriteAllTextAtomic("data.json", "{}"));

            Assert.Single(TestWorld.Log(world).Of(LogLevel.Error));
            Assert.Equal(before, File.ReadAllBytes(storage.PathOf("data.json")));
        }
        finally
        {
            File.SetUnixFileMode(storage.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Theory]
    [InlineData("../data.json")]
    [InlineData("saves/data.json")]
    [InlineData("saves\\data.json")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("/tmp/data.json")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        World world = TestWorld.Create();

        Assert.False(world.Storage.WriteAllTextAtomic(name, "{}"));
        Assert.Null(world.Storage.ReadAllText(name));
        Assert.False(world.Storage.Exists(name));

        Assert.All(TestWorld.Log(world).Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
        Assert.Contains("refused data file name", TestWorld.Log(world).Lines[0].Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(world.Storage.Folder));
    }

    [Fact]
    public void Copy_keeps_a_broken_file_beside_and_delete_removes_the_original()
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        storage.WriteAllTextAtomic("data.json", "{not json");

        Assert.True(storage.Copy("data.json", "data.json.broken"));
        Assert.True(storage.Delete("data.json"));

        Assert.False(storage.Exists("data.json"));
        Assert.Equal("{not json", storage.ReadAllText("data.json.broken"));
        Assert.Null(storage.ReadAllText("data.json"));
    }

    private static bool CanStillWrite(string folder)
    {
        string probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
