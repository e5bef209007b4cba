using Raylib_cs;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Input;

/// <summary>Extra controller mappings a player can drop into the settings folder as "gamecontrollerdb.txt".</summary>
/// <remarks>
/// Common pads (Xbox, PlayStation, Switch Pro and others) are already known to GLFW's built-in mapping
/// database inside raylib, so nothing is shipped; this file only adds pads that list lacks.
/// </remarks>
public static class GamepadMappings
{
    /// <summary>The file name looked for in the settings folder.</summary>
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Loads the player's mapping file from <paramref name="configFolder"/> if there is one (needs an open window).</summary>
    public static void LoadFrom(string configFolder, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string path = Path.Combine(configFolder, FileName);
        if (!File.Exists(path))
        {
            return;
        }

        int loaded = Raylib.SetGamepadMappings(File.ReadAllText(path));
        log.Info($"gamepad mappings from {path}: {loaded}");
    }
}
