namespace Wavefire.Game;

/// <summary>Writes the progress store to "data.json" after every change that matters and reads it back on its first tick.</summary>
public class Lsmanager : MyBehaviour
{
    /// <summary>The progress file's name in the persistent data folder.</summary>
    public const string FileName = "data.json";

    /// <summary>Where a progress file that could not be read is kept.</summary>
    public const string BrokenFileName = "data.json.broken";

    /// <summary>The instance field.</summary>
    protected static Lsmanager? instance;

    /// <summary>The live instance, or null.</summary>
    public static Lsmanager? Instance => SingletonRule.Live(instance);

    /// <summary>Writes the whole progress store to the progress file.</summary>
    /// <remarks>The write is atomic: when it fails the previous file stays whole and play goes on.</remarks>
    public void SaveGame()
    {
        DataManager? store = DataManager.Instance;
        if (store == null)
        {
            return;
        }

        string path = Path.Combine(World.Storage.Folder, FileName);
        if (World.Storage.WriteAllTextAtomic(FileName, ProgressFile.Write(store)))
        {
            Log.Info("Data saved to: " + path);
        }
    }

    /// <summary>Reads the progress file into the store.</summary>
    public void LoadGameData()
    {
        string? text = World.Storage.ReadAllText(FileName);
        if (text == null)
        {
            Log.Info("No save file found.");
            return;
        }

        Log.Info("jsonstring: " + text);
        if (!ProgressFile.TryRead(text, out _, out string? error))
        {
            // Keep the unreadable file beside the new one before the next save replaces it.
            World.Storage.Copy(FileName, BrokenFileName);
            Log.Error($"{Node} could not read {FileName} ({error}); kept it as {BrokenFileName}");
            return;
        }

        DataManager.Instance?.PlayerDataFromJson(text);
    }

    /// <summary>Resets the progress and writes it.</summary>
    public void ClearData()
    {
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
}
