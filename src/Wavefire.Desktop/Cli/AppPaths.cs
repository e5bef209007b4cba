using Wavefire.Platform.Storage;

namespace Wavefire.Desktop.Cli;

/// <summary>The three folders the program uses: data, settings and logs.</summary>
/// <param name="Data">Progress and the profile.</param>
/// <param name="Config">Window and control settings.</param>
/// <param name="State">Logs.</param>
public sealed record AppPaths(string Data, string Config, string State)
{
    /// <summary>The folders from the environment, after --data-dir has been applied.</summary>
    public static AppPaths FromEnvironment() => new(DataFolders.Data(), DataFolders.Config(), DataFolders.State());

    /// <summary>Points the data folder at <paramref name="dataDir"/> for this process, as WAVEFIRE_DATA_DIR would.</summary>
    public static void UseDataDir(string dataDir) =>
        Environment.SetEnvironmentVariable("WAVEFIRE_DATA_DIR", Path.GetFullPath(dataDir));

    /// <summary>The three lines printed at start and by --help.</summary>
    public string Describe() => $"  data:     {Data}\n  settings: {Config}\n  logs:     {State}";
}
