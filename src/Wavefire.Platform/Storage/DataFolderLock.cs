namespace Wavefire.Platform.Storage;

/// <summary>Holds the data folder for one copy of the game, so that two copies never write each other's saves.</summary>
/// <remarks>
/// The lock is the operating system's lock on an open file in the folder: it goes with the process,
/// so a copy that was killed leaves nothing to clean up.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "wavefire.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream)
    {
        _stream = stream;
    }

    /// <summary>Takes the folder, or gives null and the reason when another copy holds it or it cannot be used.</summary>
    public static DataFolderLock? TryTake(string folder, out string? reason)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path).LinkTarget != null)
            {
                reason = $"{path} is a link; remove it";
                return null;
            }

            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            reason = null;
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (File.Exists(path))
        {
            reason = $"the data folder {folder} is in use by another copy of Wavefire ({e.Message})";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"the data folder {folder} cannot be used: {e.Message}";
            return null;
        }
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => _stream.Dispose();
}
