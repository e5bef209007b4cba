using Wavefire.Platform.Storage;

namespace Wavefire.Platform.Sdk;

/// <summary>A JSON-lines file of the data folder that stays within <see cref="MaxBytes"/>, keeping the one full file before it.</summary>
/// <remarks>
/// A file that has reached the cap is renamed to its name plus <see cref="PreviousSuffix"/> (replacing the
/// previous one) before the next line, so the SDK stand-ins never fill the disk however long the game runs.
/// </remarks>
internal sealed class JsonLinesFile
{
    /// <summary>The size at which the file is set aside and a new one begun.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>Added to the name of the file set aside.</summary>
    public const string PreviousSuffix = ".1";

    private readonly DataStorage _storage;

    /// <summary>Creates the writer of <paramref name="name"/> in <paramref name="storage"/>'s folder.</summary>
    public JsonLinesFile(DataStorage storage, string name)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(name);
        _storage = storage;
        Name = name;
    }

    /// <summary>The file name.</summary>
    public string Name { get; }

    /// <summary>Adds one line, first setting a full file aside; false when the line could not be written.</summary>
    public bool Append(string line)
    {
        string path = _storage.PathOf(Name);
        if (SizeOf(path) >= MaxBytes)
        {
            SetAside(path);
        }

        return _storage.AppendLine(Name, line);
    }

    private static long SizeOf(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? info.Length : 0;
    }

    /// <remarks>A rename moves a link itself, never what it points to.</remarks>
    private void SetAside(string path)
    {
        try
        {
            File.Move(path, path + PreviousSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _storage.World.Log.Error($"Could not set {path} aside: {e.Message}");
        }
    }
}
