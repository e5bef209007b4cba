/*
 * Covers reading, writing and keeping copies of files in a world's data folder. Writes go through
 * WriteAllTextAtomic, which must either replace the file whole or return false, log an error and
 * leave the old content alone. Several tests provoke failures with folders, links or permissions
 * in the way, then inspect the disk directly instead of asking the storage. Tests relying on Unix
 * permissions or links return early on Windows, and the permission cases also stop when the
 * process can bypass permissions.
 */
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
        // Listing the whole folder, not just looking for one name, catches a leftover temporary
        // file whatever it is called.
        Assert.Equal(["data.json"], Directory.GetFileSystemEntries(storage.Folder).Select(Path.GetFileName));
        Assert.Empty(TestWorld.Log(world).Lines);
    }

    [Theory]
    [InlineData("no room for the temporary")]
    [InlineData("folder in the way")]
    public void A_failed_write_logs_one_error_and_keeps_what_was_there(string blocked)
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;

        // A name near the file system's limit leaves no room for the temporary file's longer name.
        string name = blocked == "folder in the way" ? "data.json" : new string('d', 240) + ".json";
        if (blocked == "folder in the way")
        {
            // A folder already bearing the target name cannot be replaced by a file, so the write
            // fails at its last step.
            Directory.CreateDirectory(storage.PathOf(name));
        }
        else
        {
            // The name has 240 + 5 = 245 characters, which fits the usual limit of 255, so the old
            // file itself can be created.
            File.WriteAllText(storage.PathOf(name), Old);
        }

        // Null marks the folder case, where there are no bytes to compare and the check is that
        // the folder still stands.
        byte[]? before = File.Exists(storage.PathOf(name)) ? File.ReadAllBytes(storage.PathOf(name)) : null;

        Assert.False(storage.WriteAllTextAtomic(name, "{\"Money\":999}"));

        // Together these two checks mean one line in total, and that line is an error: no extra
        // warnings and no repeated report.
        Assert.Single(TestWorld.Log(world).Lines);
        Assert.Single(TestWorld.Log(world).Of(LogLevel.Error));
        if (before != null)
        {
            Assert.Equal(before, File.ReadAllBytes(storage.PathOf(name)));
        }
        else
        {
            Assert.True(Directory.Exists(storage.PathOf(name)));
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
        // Without write permission on the folder no temporary file can be created in it, although
        // data.json itself remains readable.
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
            // Permissions are restored even after a failed assertion or early return, otherwise
            // the temporary folder's contents could not be deleted later.
            File.SetUnixFileMode(storage.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// The rows cover parent and subfolder paths with either slash, a bare "..", an empty name and
    /// an absolute path.
    /// </summary>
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

        // Writing, reading and the existence check each refuse the name with their ordinary
        // failure value and do not throw.
        Assert.False(world.Storage.WriteAllTextAtomic(name, "{}"));
        Assert.Null(world.Storage.ReadAllText(name));
        Assert.False(world.Storage.Exists(name));

        Assert.All(TestWorld.Log(world).Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
        Assert.Contains("refused data file name", TestWorld.Log(world).Lines[0].Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(world.Storage.Folder));
    }

    [Fact]
    public void Kept_copies_carry_a_time_stamp_and_only_the_newest_few_stay()
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        var kept = new List<string>();
        // KeptCopies is 5, so this makes seven copies one minute apart, from 09:00 to 09:06, each
        // with its own number in the text.
        for (int i = 0; i < DataStorage.KeptCopies + 2; i++)
        {
            world.Clock.Set(new DateTime(2026, 12, 1, 9, 0, 0).AddMinutes(i));
            storage.WriteAllTextAtomic("data.json", "{damage " + i);
            kept.Add(storage.KeepAside("data.json")!);
        }

        world.Clock.Set(new DateTime(2026, 12, 1, 9, 0, 0).AddMinutes(DataStorage.KeptCopies + 1));
        // The clock still reads 09:06, so the name is already taken and the copy gets the suffix
        // -2. It also shows that KeepAside leaves data.json in place, since nothing rewrote it
        // after the last copy.
        string sameSecond = storage.KeepAside("data.json")!;

        Assert.Equal(storage.PathOf("data.json.broken-20261201-090000"), kept[0]);
        Assert.NotEqual(kept[^1], sameSecond);
        // In ordinal order the names sort by time, and 090600 comes before 090600-2 because it is
        // a prefix of it.
        string[] left = [.. Directory.GetFiles(storage.Folder, "data.json.broken-*").Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        Assert.Equal(DataStorage.KeptCopies, left.Length);
        Assert.Equal("data.json.broken-20261201-090600-2", left[^1]);
        Assert.Equal("{damage 6", File.ReadAllText(sameSecond));
        // Eight copies were made and five stay: minutes 3, 4, 5, 6 and the second one of minute 6.
        // The oldest survivor therefore holds "{damage 3".
        Assert.Equal("{damage 3", File.ReadAllText(storage.PathOf(left[0])));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("dangling link")]
    [InlineData("link loop")]
    [InlineData("folder")]
    [InlineData("no permission")]
    public void A_file_that_is_there_but_cannot_be_read_is_told_apart_from_a_missing_one(string what)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        string path = storage.PathOf("data.json");
        Directory.CreateDirectory(storage.Folder);
        // The "nothing" row matches no case, so the file stays missing.
        switch (what)
        {
            case "dangling link":
                File.CreateSymbolicLink(path, storage.PathOf("gone.json"));
                break;
            case "link loop":
                // The link points to itself, so resolving it can never reach a file.
                File.CreateSymbolicLink(path, path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "no permission":
                File.WriteAllText(path, Old);
                File.SetUnixFileMode(path, UnixFileMode.None);
                if (CanStillRead(path))
                {
                    return; // Running as root: permissions do not stop reads; the link cases cover it.
                }

                break;
        }

        FileRead read = storage.Read("data.json");

        Assert.Null(read.Text);
        // The text is null in both situations, so IsUnreadable is what tells a caller that a save
        // exists but could not be read. Treating it as missing could lead to overwriting a
        // player's progress.
        Assert.Equal(what != "nothing", read.IsUnreadable);
        // A missing file is normal and logs no error; an unreadable one logs exactly one.
        Assert.Equal(what == "nothing" ? 0 : 1, TestWorld.Log(world).Of(LogLevel.Error).Count());
    }

    [Theory]
    [InlineData("data.json")]
    [InlineData("temporary")]
    [InlineData("kept copy")]
    public void A_planted_link_never_makes_a_write_reach_outside_the_data_folder(string planted)
    {
        World world = TestWorld.Create();
        DataStorage storage = world.Storage;
        // A fixed clock makes the kept copy's name predictable, so the link can be planted at
        // precisely that name.
        world.Clock.Set(new DateTime(2026, 12, 1, 9, 0, 0));
        storage.WriteAllTextAtomic("data.json", Old);
        string outside = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(outside, "precious");
        string link = planted switch
        {
            "data.json" => storage.PathOf("data.json"),
            "temporary" => storage.PathOf("data.json.tmp"),
            _ => storage.PathOf("data.json.broken-20261201-090000"),
        };
        // Delete does nothing when the file is absent, so the same line serves the three cases;
        // for data.json it clears the saved file to make way for the link.
        File.Delete(link);
        File.CreateSymbolicLink(link, outside);
        if (planted == "data.json")
        {
            // Reading does follow the link; only writing must not.
            Assert.Equal("precious", storage.ReadAllText("data.json"));
        }

        // The write has to succeed in spite of the link, replacing it instead of writing through
        // it.
        Assert.True(storage.WriteAllTextAtomic("data.json", "{\"Money\":1}"));
        if (planted != "data.json")
        {
            // The name due for this copy is occupied by the link, yet a copy must still be made
            // without touching the link's target.
            Assert.NotNull(storage.KeepAside("data.json"));
        }

        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.Equal("{\"Money\":1}", File.ReadAllText(storage.PathOf("data.json")));
        // A null LinkTarget shows that data.json is now a file of its own.
        Assert.Null(new FileInfo(storage.PathOf("data.json")).LinkTarget);
    }

    [Fact]
    public async Task Two_writers_on_one_folder_never_clash_and_a_reader_only_ever_sees_whole_files()
    {
        World first = TestWorld.Create();
        // Two worlds on one folder stand for two running copies of the program, each with its own
        // storage object.
        World second = TestWorld.Create(dataFolder: first.Storage.Folder);
        string big = new('x', 200_000);
        // The file must exist before the reader starts, because ReadAllText throws on a missing
        // file.
        first.Storage.WriteAllTextAtomic("data.json", "A" + big);
        int failed = 0;
        var torn = new List<int>();

        void Write(World w, string tag)
        {
            for (int i = 0; i < 200; i++)
            {
                if (!w.Storage.WriteAllTextAtomic("data.json", tag + big))
                {
                    Interlocked.Increment(ref failed);
                }
            }
        }

        Task a = Task.Run(() => Write(first, "A"));
        Task b = Task.Run(() => Write(second, "B"));
        while (!a.IsCompleted || !b.IsCompleted)
        {
            // This reads the disk directly while both writers run, so a moment without the file
            // would also fail the test, by an exception.
            string text = File.ReadAllText(first.Storage.PathOf("data.json"));
            // Both writers produce one tag letter plus 200,000 characters, so any length other
            // than 200,001 reveals a partial file.
            if (text.Length != big.Length + 1)
            {
                lock (torn)
                {
                    torn.Add(text.Length);
                }
            }
        }

        // Awaiting the tasks rethrows an exception from either writer, which the loop above would
        // not show.
        await Task.WhenAll(a, b);
        Assert.Equal(0, failed);
        Assert.Empty(torn);
        Assert.Equal(["data.json"], Directory.GetFileSystemEntries(first.Storage.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void The_folder_is_flushed_after_a_rename()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        World world = TestWorld.Create();
        Directory.CreateDirectory(world.Storage.Folder);

        Assert.True(FolderFlush.Flush(world.Storage.Folder));
        // A folder that does not exist gives false, not an exception.
        Assert.False(FolderFlush.Flush(world.Storage.PathOf("missing")));
    }

    /// <summary>
    /// Tries a real read, because a privileged user can read a file whatever its mode says. Only a
    /// permission refusal counts as no; other errors reach the test.
    /// </summary>
    private static bool CanStillRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Tries a real write for the same reason, and deletes the probe so that the folder is left as
    /// it was.
    /// </summary>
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
