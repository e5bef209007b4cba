using System.Globalization;
using System.Text.Json;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Settings;

/// <summary>Reads and writes "settings.json" in the settings folder.</summary>
/// <remarks>
/// A damaged file must not stop the game from starting: bad values take their defaults, and the file
/// is moved aside under a dated name before the next save, so what was in it is never overwritten.
/// </remarks>
public sealed class SettingsStore
{
    /// <summary>The largest settings file read; a real one is a few hundred bytes.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private readonly Log _log;
    private bool _keepAside;

    /// <summary>Creates a store for the settings file in <paramref name="folder"/>, reporting to <paramref name="log"/>.</summary>
    public SettingsStore(string folder, Log log)
    {
        Path = System.IO.Path.Combine(folder, "settings.json");
        _log = log;
    }

    /// <summary>The settings file.</summary>
    public string Path { get; }

    /// <summary>The remembered settings; a missing file, or any value that cannot be used, gives the defaults.</summary>
    public DesktopSettings Load()
    {
        switch (RegularFile.TryReadText(Path, MaxFileBytes, out string text, out string problem))
        {
            case FileReadStatus.Missing:
                return new DesktopSettings();
            case FileReadStatus.Unreadable:
                _log.Warning($"settings ignored ({Path}): {problem}; the defaults are used");
                _keepAside = true;
                return new DesktopSettings();
        }

        JsonFields? fields = JsonFields.Parse(text, Path, _log);
        DesktopSettings settings = fields == null ? new DesktopSettings() : DesktopSettings.From(fields);
        _keepAside = fields == null || fields.AnyRefused;
        return settings;
    }

    /// <summary>Writes the settings whole: a temporary file replaces the old one, so a failed write keeps it.</summary>
    public void Save(DesktopSettings settings)
    {
        string temp = $"{Path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            if (_keepAside)
            {
                KeepAside();
            }

            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, settings, SettingsJsonContext.Default.DesktopSettings);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings not saved ({Path}): {e.Message}");
            TryDelete(temp);
        }
    }

    private void KeepAside()
    {
        string aside = $"{Path}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        if (Directory.Exists(Path))
        {
            Directory.Move(Path, aside);
        }
        else
        {
            // A rename moves the name itself: a pipe, a link or an unreadable file is kept as it is.
            File.Move(Path, aside);
        }

        _keepAside = false;
        _log.Warning($"the damaged settings file was kept as {aside}");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save already failed and was reported; a stray temporary file is harmless.
        }
    }
}
