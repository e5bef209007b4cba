using System.Text.Json;

namespace Wavefire.Desktop.Settings;

/// <summary>Reads and writes "settings.json" in the settings folder.</summary>
public sealed class SettingsStore
{
    /// <summary>Creates a store for the settings file in <paramref name="folder"/>.</summary>
    public SettingsStore(string folder)
    {
        Path = System.IO.Path.Combine(folder, "settings.json");
    }

    /// <summary>The settings file.</summary>
    public string Path { get; }

    /// <summary>The remembered settings, or the defaults when the file is missing or unreadable.</summary>
    /// <remarks>A damaged file must not stop the game from starting: it is replaced on the next save.</remarks>
    public DesktopSettings Load()
    {
        try
        {
            if (File.Exists(Path))
            {
                using FileStream stream = File.OpenRead(Path);
                return JsonSerializer.Deserialize(stream, SettingsJsonContext.Default.DesktopSettings) ?? new DesktopSettings();
            }
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"[warn] settings ignored ({Path}): {e.Message}");
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"[warn] settings ignored ({Path}): {e.Message}");
        }

        return new DesktopSettings();
    }

    /// <summary>Writes the settings whole: a temporary file replaces the old one, so a failed write keeps it.</summary>
    public void Save(DesktopSettings settings)
    {
        string temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (FileStream stream = File.Create(temp))
            {
                JsonSerializer.Serialize(stream, settings, SettingsJsonContext.Default.DesktopSettings);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"[error] settings not saved ({Path}): {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"[error] settings not saved ({Path}): {e.Message}");
        }
    }
}
