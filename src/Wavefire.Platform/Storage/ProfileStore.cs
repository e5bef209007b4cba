using System.Text.Json;

namespace Wavefire.Platform.Storage;

/// <summary>A small key-value store of strings, integers and floats kept in one file of the data folder.</summary>
/// <remarks>
/// A key holds one value of one kind: setting it as another kind replaces it. A file that cannot be
/// read as a profile is kept aside (see <see cref="DataStorage.KeepAside"/>), logged as a warning, and the store starts empty.
/// </remarks>
public sealed class ProfileStore
{
    private readonly DataStorage _storage;
    private ProfileFile _data = new();
    private bool _dirty;

    internal ProfileStore(DataStorage storage)
    {
        _storage = storage;
    }

    /// <summary>The file the store was opened with, or null before <see cref="Open"/>.</summary>
    public string? FileName { get; private set; }

    /// <summary>True once <see cref="Open"/> has succeeded.</summary>
    public bool IsOpen => FileName != null;

    /// <summary>Opens the store on a file of the data folder; once per run, a second call is a no-op.</summary>
    public bool Open(string fileName)
    {
        if (IsOpen)
        {
            return true;
        }

        if (!Resources.ResourceStore.IsSafeName(fileName))
        {
            _storage.World.Log.Warning($"refused profile file name: {fileName}");
            return false;
        }

        FileName = fileName;
        string? text = _storage.ReadAllText(fileName);
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }

        try
        {
            _data = JsonSerializer.Deserialize(text, StorageJsonContext.Default.ProfileFile) ?? new ProfileFile();
            _data.Strings ??= [];
            _data.Ints ??= [];
            _data.Floats ??= [];
        }
        catch (JsonException e)
        {
            string kept = _storage.KeepAside(fileName) ?? "nowhere";
            _storage.World.Log.Warning($"Profile {fileName} is damaged ({e.Message}); starting empty, the old file is kept as {kept}");
            _data = new ProfileFile();
        }

        return true;
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) => _data.Strings.ContainsKey(key) || _data.Ints.ContainsKey(key) || _data.Floats.ContainsKey(key);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "") => _data.Strings.TryGetValue(key, out string? v) ? v : fallback;

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) => _data.Ints.TryGetValue(key, out int v) ? v : fallback;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public float GetFloat(string key, float fallback = 0f) => _data.Floats.TryGetValue(key, out float v) ? v : fallback;

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Remove(key);
        _data.Strings[key] = value;
        _dirty = true;
    }

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value)
    {
        Remove(key);
        _data.Ints[key] = value;
        _dirty = true;
    }

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value)
    {
        Remove(key);
        _data.Floats[key] = value;
        _dirty = true;
    }

    /// <summary>Removes a key of any kind.</summary>
    public void DeleteKey(string key) => _dirty |= Remove(key);

    /// <summary>Writes the store to its file atomically if anything changed; false when the write failed or the store is not open.</summary>
    public bool Flush()
    {
        if (FileName == null)
        {
            return false;
        }

        if (!_dirty && _storage.Exists(FileName))
        {
            return true;
        }

        string text = JsonSerializer.Serialize(_data, StorageJsonContext.Default.ProfileFile);
        if (!_storage.WriteAllTextAtomic(FileName, text))
        {
            return false;
        }

        _dirty = false;
        return true;
    }

    private bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _data.Strings.Remove(key) | _data.Ints.Remove(key) | _data.Floats.Remove(key);
    }
}
