using System.Diagnostics;

namespace Wavefire.Desktop.Tests.Smoke;

/// <summary>Runs the built program as a separate process with a controlled environment.</summary>
internal static class ProgramRunner
{
    /// <summary>The program's entry assembly in its own build output (same configuration as the tests).</summary>
    /// <remarks>The program's own folder has everything it ships: every assembly, the font and the native library.</remarks>
    public static string Assembly
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            string configuration = dir.Parent!.Name;
            string framework = dir.Name;
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wavefire.slnx")))
            {
                dir = dir.Parent;
            }

            return dir == null
                ? Path.Combine(AppContext.BaseDirectory, "Wavefire.dll")
                : Path.Combine(dir.FullName, "src", "Wavefire.Desktop", "bin", configuration, framework, "Wavefire.dll");
        }
    }

    /// <summary>Whether an executable is on the PATH.</summary>
    public static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, name)));

    /// <summary>Runs <paramref name="command"/> with <paramref name="arguments"/>; the XDG folders point into <paramref name="home"/>.</summary>
    public static (int ExitCode, string Output) Run(string command, IEnumerable<string> arguments, string home, IDictionary<string, string>? env = null)
    {
        // Two xvfb-run -a started at once may pick the same free display, and the loser finds no server:
        // that is the machine's race, not the program's, so such a run is tried again.
        (int code, string output) = RunOnce(command, arguments, home, env);
        for (int retry = 0; retry < 2 && command == "xvfb-run" && LostDisplayRace(output); retry++)
        {
            (code, output) = RunOnce(command, arguments, home, env);
        }

        return (code, output);
    }

    private static bool LostDisplayRace(string output) =>
        output.Contains("Xvfb failed to start", StringComparison.Ordinal)
        || output.Contains("cannot open a window", StringComparison.Ordinal);

    private static (int ExitCode, string Output) RunOnce(string command, IEnumerable<string> arguments, string home, IDictionary<string, string>? env)
    {
        var start = new ProcessStartInfo(command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        foreach ((string key, string value) in env ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }

        using Process process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>A fresh temporary folder.</summary>
    public static string TempFolder()
    {
        string path = Path.Combine(Path.GetTempPath(), "wavefire-desktop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
