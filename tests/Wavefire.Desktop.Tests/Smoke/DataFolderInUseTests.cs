/*
 * Takes the lock on a temporary data folder in the test process, then starts the program on that
 * folder and checks its exit code, its message and the untouched save. A second run after the lock
 * is disposed shows that the folder can be taken again.
 */
using Wavefire.Platform.Storage;

namespace Wavefire.Desktop.Tests.Smoke;

public sealed class DataFolderInUseTests
{
    [Fact]
    public void A_second_copy_on_a_held_data_folder_says_so_and_exits_without_touching_the_save()
    {
        string home = ProgramRunner.TempFolder();
        string data = Path.Combine(home, "saves");
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, "data.json");
        File.WriteAllText(save, """{"Coin":77}""");
        // Without a display, a run that gets past the lock still ends early, with UsageError, so
        // the exit code tells how far each run came.
        var noDisplay = new Dictionary<string, string> { ["DISPLAY"] = string.Empty, ["WAYLAND_DISPLAY"] = string.Empty };

        int held;
        string output;
        // The child must start and finish inside this block, because leaving it disposes the lock.
        using (DataFolderLock? first = DataFolderLock.TryTake(data, out string? reason))
        {
            Assert.NotNull(first);
            Assert.Null(reason);
            (held, output) = ProgramRunner.Run("dotnet", [ProgramRunner.Assembly, "--data-dir", data, "--frames", "1"], home, noDisplay);
        }

        Assert.Equal(Program.DataFolderInUse, held);
        Assert.Contains("in use by another copy of Wavefire", output, StringComparison.Ordinal);
        Assert.Equal("""{"Coin":77}""", File.ReadAllText(save));

        // Once the first copy has gone the folder is free again: this run gets as far as the display check.
        (int free, _) = ProgramRunner.Run("dotnet", [ProgramRunner.Assembly, "--data-dir", data, "--frames", "1"], home, noDisplay);
        Assert.Equal(Program.UsageError, free);
    }
}
