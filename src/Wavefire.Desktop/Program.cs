using System.Reflection;
using Wavefire.Desktop.Cli;
using Wavefire.Platform.Storage;

namespace Wavefire.Desktop;

/// <summary>The desktop program's entry point.</summary>
public static class Program
{
    /// <summary>Exit code for a bad command line or a missing display.</summary>
    public const int UsageError = 2;

    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int DataFolderInUse = 3;

    /// <summary>Parses the command line, prints the folders and runs the game.</summary>
    public static int Main(string[] args)
    {
        if (!Options.TryParse(args, out Options options, out string error))
        {
            Console.Error.WriteLine($"wavefire: {error}");
            Console.Error.WriteLine("Try 'wavefire --help'.");
            return UsageError;
        }

        if (options.Version)
        {
            Console.WriteLine($"Wavefire {VersionText()}");
            return 0;
        }

        if (options.DataDir != null)
        {
            AppPaths.UseDataDir(options.DataDir);
        }

        AppPaths paths = AppPaths.FromEnvironment();
        if (options.Help)
        {
            Console.WriteLine(Usage.Text(paths));
            return 0;
        }

        Console.WriteLine($"Wavefire {VersionText()}");
        Console.WriteLine(paths.Describe());

        // Two copies writing one folder would undo each other's progress; the second one stops here.
        using DataFolderLock? folder = DataFolderLock.TryTake(paths.Data, out string? inUse);
        if (folder == null)
        {
            Console.Error.WriteLine($"wavefire: {inUse}. Close the other copy, or start this one with --data-dir on another folder.");
            return DataFolderInUse;
        }

        if (DisplayCheck.Problem() is string noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return UsageError;
        }

        return new GameHost(options, paths).Run();
    }

    private static string VersionText() =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";
}
