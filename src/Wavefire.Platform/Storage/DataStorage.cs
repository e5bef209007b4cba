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
    public string? ReadAllText(string name)
    {
        if (!Exists(name))
        {
            return null;
        }

        if (RegularFile.TryReadText(PathOf(name), MaxFileBytes, out string text, out string problem) == FileReadStatus.Read)
        {
            return text;
        }

        _world.Log.Error($"Could not read {PathOf(name)}: {problem}");
        return null;
    }

    /// <summary>Replaces the file with <paramref name="text"/> all at once; false (and one error logged) on failure.</summary>
    /// <remarks>
    /// The text goes to a temporary file in the same folder, is flushed to disk, then renamed over the
    /// old file, so a crash or a full disk leaves either the old file or the new one, never half of one.
    /// </remarks>
    public bool WriteAllTextAtomic(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Check(name))
        {
            return false;
        }

        string target = PathOf(name);
        string temp = target + ".tmp";
        bool tempCreated = false;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                tempCreated = true;
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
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

    /// <summary>Copies the file to <paramref name="newName"/>, replacing that file; false on failure.</summary>
    /// <remarks>Used to keep a damaged file beside a fresh one (for example "data.json.broken").</remarks>
    public bool Copy(string name, string newName)
    {
        if (!Check(name) || !Check(newName))
        {
            return false;
        }

        try
        {
            File.Copy(PathOf(name), PathOf(newName), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Could not copy {PathOf(name)} to {newName}: {e.Message}");
            return false;
        }
    }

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
