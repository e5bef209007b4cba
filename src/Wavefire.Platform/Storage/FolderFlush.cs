using System.Runtime.InteropServices;

namespace Wavefire.Platform.Storage;

/// <summary>Flushes a folder's entries to disk, so a rename done in it survives a power loss.</summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0; // O_RDONLY, the same on every Linux; a folder opens with it

    /// <summary>Flushes the folder; best effort, since not every file system can. True when it was flushed.</summary>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        int fd = Open(folder, ReadOnly);
        if (fd < 0)
        {
            return false;
        }

        bool flushed = Fsync(fd) == 0;
        _ = Close(fd);
        return flushed;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
