/*
 * Checks that a data folder has one lock holder at a time, that disposing the lock frees it, and
 * that a symbolic link in the lock file's place is refused.
 */
using Wavefire.Platform.Storage;

namespace Wavefire.Platform.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_folder_is_free_once_it_lets_go()
    {
        // The folder does not exist yet, so taking the lock must also cope with creating it.
        string folder = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));

        using (DataFolderLock? first = DataFolderLock.TryTake(folder, out string? none))
        {
            Assert.NotNull(first);
            Assert.Null(none);

            // The first lock is still held here, so a second attempt returns null and gives the
            // reason, even within the same process.
            Assert.Null(DataFolderLock.TryTake(folder, out string? reason));
            Assert.Contains("in use by another copy", reason, StringComparison.Ordinal);
        }

        using DataFolderLock? again = DataFolderLock.TryTake(folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_link_planted_as_the_lock_file_is_refused_and_its_target_left_alone()
    {
        string folder = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The target does not exist; opening the link for creation would make it appear, which the
        // last assertion would notice.
        string outside = Path.Combine(folder, "..", Guid.NewGuid().ToString("N") + ".txt");
        File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.FileName), outside);

        Assert.Null(DataFolderLock.TryTake(folder, out string? reason));
        Assert.Contains("is a link", reason, StringComparison.Ordinal);
        Assert.False(File.Exists(outside));
    }
}
