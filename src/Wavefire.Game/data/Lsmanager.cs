using Wavefire.Platform.Storage;

namespace Wavefire.Game;

/// <summary>Writes the progress store to "data.json" after every change that matters and reads it back on its first tick.</summary>
/// <remarks>
/// A progress file that is there but gives no progress (it cannot be read, or it is empty) may still be
/// the player's only save, so it is never written over: play goes on with the progress in memory until
/// the player starts over.
/// </remarks>
public class Lsmanager : MyBehaviour
{
    /// <summary>The progress file's name in the persistent data folder.</summary>
    public const string FileName = "data.json";

    /// <summary>The instance field.</summary>
    protected static Lsmanager? instance;

    /// <summary>Seconds of real time a change made through <see cref="SaveSoon"/> may wait before it is written.</summary>
    public const float SaveInterval = 1f;

    private bool _toldNotSaving;

    [NonSerialized]
    private bool _pending;

    [NonSerialized]
    private float _lastSave = float.NegativeInfinity;

    [NonSerialized]
    private readonly ProgressBytes _bytes = new();

    [NonSerialized]
    private string? _path;

    /// <summary>The live instance, or null.</summary>
    public static Lsmanager? Instance => SingletonRule.Live(instance);

    /// <summary>Why the progress file on disk is left alone and nothing is saved, or null while saving normally.</summary>
    public string? UnreadableSave { get; private set; }

    /// <summary>Writes the whole progress store to the progress file.</summary>
    /// <remarks>The write is atomic: when it fails the previous file stays whole and play goes on.</remarks>
    public void SaveGame()
    {
        _pending = false;
        _lastSave = Time.UnscaledTime;
        DataManager? store = DataManager.Instance;
        if (store == null)
        {
            return;
        }

        string path = _path ??= World.Storage.PathOf(FileName);
        if (UnreadableSave != null)
        {
            if (!_toldNotSaving)
            {
                _toldNotSaving = true;
                Log.Warning($"Not saving: {path} could not be read and is left as it is until the progress is reset");
            }

            return;
        }

        if (World.Storage.WriteAllBytesAtomic(FileName, _bytes.Write(store)))
        {
            Log.Info($"Data saved to: {path}");
        }
    }

    /// <summary>Writes the progress file on the first frame at least <see cref="SaveInterval"/> after the last write, so that a stream of coins costs one write a second; any save before then takes the change along.</summary>
    public void SaveSoon() => _pending = true;

    /// <summary>Reads the progress file into the store.</summary>
    public void LoadGameData()
    {
        FileRead file = World.Storage.Read(FileName);
        if (file.IsUnreadable)
        {
            Hold(file.Error!);
            return;
        }

        if (file.Text is not string text)
        {
            Log.Info("No save file found.");
            return;
        }

        Log.Info("jsonstring: " + text);
        if (DataManager.Instance is not DataManager store)
        {
            return;
        }

        ProgressReading reading = ProgressFile.Read(text, store);
        if (reading.IsMalformed)
        {
            // A copy kept aside lets the next save replace the broken file without losing it.
            string? kept = World.Storage.KeepAside(FileName);
            if (kept == null)
            {
                Hold(reading.Error!);
                return;
            }

            Log.Error($"{Node} could not read {FileName} ({reading.Error}); kept it as {kept}");
            return;
        }

        if (reading.Data == null)
        {
            Hold(reading.Error!);
            return;
        }

        if (reading.Problems.Count > 0)
        {
            foreach (string problem in reading.Problems)
            {
                Log.Warning($"{FileName}: {problem}");
            }

            Log.Warning($"{FileName} had damaged values; the original is kept as {World.Storage.KeepAside(FileName) ?? "nothing (copy failed)"}");
        }

        store.PlayerDataFromJson(text);
    }

    /// <summary>Resets the progress and writes it, over a progress file that could not be read too.</summary>
    public void ClearData()
    {
        UnreadableSave = null;
        DataManager.Instance?.ClearJson();
        SaveGame();
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        LoadComponents();
        SingletonRule.Claim(ref instance, this, "Does Existed");
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        LoadGameData();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (_pending && Time.UnscaledTime - _lastSave >= SaveInterval)
        {
            SaveGame();
        }
    }

    /// <inheritdoc/>
    /// <remarks>A change still waiting is written when the store goes, as when the program closes.</remarks>
    protected override void OnDestroyed()
    {
        if (_pending)
        {
            SaveGame();
        }
    }

    private void Hold(string why)
    {
        UnreadableSave = why;
        Log.Error($"{World.Storage.PathOf(FileName)} is there but gives no progress ({why}); playing on a fresh game that is not saved, and leaving the file as it is until the progress is reset");
    }
}
