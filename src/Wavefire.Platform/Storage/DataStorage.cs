using System.Text;
using Wavefire.Platform.Resources;
using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Storage;

/// <summary>The persistent data folder and whole-file reads and writes of plain file names in it.</summary>
/// <remarks>
/// Names are single file names (no folders, see <see cref="ResourceStore.IsSafeName"/>); a refused
/// name logs a warning. Failures never throw to the game: they log one error and report false or null.
/// </remarks>
public sealed class DataStorage
{
    /// <summary>How many kept-aside copies of one file stay; older ones are deleted.</summary>
    public const int KeptCopies = 5;

    /// <summary>The largest file read: far above any real save, far below what a link to a device would feed.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly World _world;

    internal DataStorage(World world, string folder)
    {
        _world = world;
        Folder = folder;
        Profile = new ProfileStore(this);
    }

    /// <summary>The persistent data folder.</summary>
    public string Folder { get; }

    /// <summary>The key-value profile store kept in a file of this folder.</summary>
    public ProfileStore Profile { get; }

    /// <summary>True while whole-file saves fail: the last one did not reach the disk.</summary>
    public bool SavesFailing { get; private set; }

    internal World World => _world;

    /// <summary>The full path of <paramref name="name"/> in the data folder.</summary>
    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>True when the file exists.</summary>
    public bool Exists(string name) => Check(name) && File.Exists(PathOf(name));

    /// <summary>The whole file as text, or null when it is missing or cannot be read.</summary>
    public string? ReadAllText(string name) => Read(name).Text;

    /// <summary>Reads the whole file, telling a missing file apart from one that is there but cannot be read.</summary>
    /// <remarks>A dangling link, a link loop or a folder in the file's place counts as there: it may hide a real save.</remarks>
    public FileRead Read(string name)
    {
        if (!Check(name))
        {
            return FileRead.Missing;
        }

        string path = PathOf(name);
        if (!IsPresent(path))
        {
            return FileRead.Missing;
        }

        // Only a regular file of a sane size is read: a pipe would hang, a link to a device never end.
        switch (RegularFile.TryReadText(path, MaxFileBytes, out string text, out string problem))
        {
            case FileReadStatus.Read:
                return FileRead.Of(text);
            case FileReadStatus.Missing:
                return FileRead.Missing;
            default:
                _world.Log.Error($"Could not read {path}: {problem}");
                return FileRead.Failed(problem);
        }
    }

    /// <summary>Replaces the file with <paramref name="text"/> all at once; false (and one error logged) on failure.</summary>
    /// <remarks>
    /// The text goes to a new temporary file of its own in the same folder, is flushed to disk, then
    /// renamed over the old file, and the folder is flushed too, so a crash, a power loss or a full disk
    /// leaves either the old file or the new one, never half of one. The temporary file is created
    /// fresh (never through a link), and the rename replaces a link in the target's place rather than
    /// writing through it.
    /// </remarks>
    public bool WriteAllTextAtomic(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Check(name) && WriteAtomic(name, Utf8.GetBytes(text));
    }

    /// <summary>Replaces the file with <paramref name="content"/> all at once, as <see cref="WriteAllTextAtomic"/> does with text.</summary>
    public bool WriteAllBytesAtomic(string name, ReadOnlySpan<byte> content) => Check(name) && WriteAtomic(name, content);

    /// <summary>Keeps a copy of a damaged file as "NAME.broken-TIME" and drops all but the newest few such copies.</summary>
    /// <returns>The full path of the copy, or null when it could not be made (one error logged).</returns>
    public string? KeepAside(string name)
    {
        if (!Check(name))
        {
            return null;
        }

        byte[] content;
        if (FileProbe.Probe(PathOf(name), out long size, out string problem) != FileKind.Regular || size > MaxFileBytes)
        {
            _world.Log.Error($"Could not keep a copy of {PathOf(name)}: {(problem.Length > 0 ? problem : "not a regular file of a sane size")}");
            return null;
        }

        try
        {
            content = File.ReadAllBytes(PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Could not keep a copy of {PathOf(name)}: {e.Message}");
            return null;
        }

        string stamp = _world.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string copy = $"{name}.broken-{stamp}";
        for (int n = 2; IsPresent(PathOf(copy)); n++)
        {
            copy = $"{name}.broken-{stamp}-{n}";
        }

        if (!WriteAtomic(copy, content))
        {
            return null;
        }

        DropOldCopies(name);
        return PathOf(copy);
    }
    /// <summary>Adds one line of text at the end of the file, creating it if needed; false on failure.</summary>
    public bool AppendLine(string name, string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!Check(name))
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            File.AppendAllText(PathOf(name), line + "\n", Utf8);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Could not append to {PathOf(name)}: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes the file; true when it is gone afterwards.</summary>
    public bool Delete(string name)
    {
        if (!Check(name))
        {
            return false;
        }

        try
        {
            File.Delete(PathOf(name));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Could not delete {PathOf(name)}: {e.Message}");
            return false;
        }
    }

    private bool WriteAtomic(string name, ReadOnlySpan<byte> content)
    {
        string target = PathOf(name);
        string temp = PathOf($".{name}.{Guid.NewGuid():N}.tmp");
        bool tempCreated = false;
        try
        {
            Directory.CreateDirectory(Folder);

            // CreateNew fails on anything already there, a planted link included, instead of following it.
            // Unbuffered: the content is written in one call, so a buffer would only be copied through.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                tempCreated = true;
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
            tempCreated = false;
            _ = FolderFlush.Flush(Folder);
            SavesFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SavesFailing = true;
            _world.Log.Error($"Could not save {target}: {e.Message}");
            if (tempCreated)
            {
                TryDelete(temp);
            }

            return false;
        }
    }

    private void DropOldCopies(string name)
    {
        try
        {
            string[] copies = Directory.GetFiles(Folder, name + ".broken-*");
            // The time stamp in the name sorts oldest first.
            Array.Sort(copies, StringComparer.Ordinal);
            foreach (string old in copies.SkipLast(KeptCopies))
            {
                File.Delete(old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"Could not drop old copies of {PathOf(name)}: {e.Message}");
        }
    }

    /// <remarks>True for anything in the path's place, even a link that leads nowhere.</remarks>
    private static bool IsPresent(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    private bool Check(string name)
    {
        if (ResourceStore.IsSafeName(name))
        {
            return true;
        }

        _world.Log.Warning($"refused data file name: {name}");
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and was reported; a stray temporary file is harmless.
        }
    }
}
