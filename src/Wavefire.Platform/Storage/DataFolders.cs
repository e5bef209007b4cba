namespace Wavefire.Platform.Storage;

/// <summary>Where the game keeps its files, after the XDG base directories.</summary>
public static class DataFolders
{
    /// <summary>The persistent data folder: WAVEFIRE_DATA_DIR, else $XDG_DATA_HOME/wavefire, else ~/.local/share/wavefire.</summary>
    public static string Data() =>
        Environment.GetEnvironmentVariable("WAVEFIRE_DATA_DIR") is { Length: > 0 } d ? d : Xdg("XDG_DATA_HOME", ".local/share");

    /// <summary>The settings folder: $XDG_CONFIG_HOME/wavefire, else ~/.config/wavefire.</summary>
    public static string Config() => Xdg("XDG_CONFIG_HOME", ".config");

    /// <summary>The log folder: $XDG_STATE_HOME/wavefire, else ~/.local/state/wavefire.</summary>
    public static string State() => Xdg("XDG_STATE_HOME", ".local/state");

    /// <remarks>A relative XDG value is ignored, as the standard asks.</remarks>
    private static string Xdg(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        string root = value is { Length: > 0 } && Path.IsPathRooted(value)
            ? value
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallback);
        return Path.Combine(root, "wavefire");
    }
}
