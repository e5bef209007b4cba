using System.Globalization;
using Wavefire.Desktop.Settings;

namespace Wavefire.Desktop.Cli;

/// <summary>What the command line asked for; unset values fall back to the remembered settings.</summary>
public sealed class Options
{
    private static readonly string[] ValueOptions = ["--data-dir", "--screenshot", "--scene", "--size", "--frames", "--seed", "--bench-primitives", "--horde"];

    /// <summary>The persistent data folder given by --data-dir, or null for the default.</summary>
    public string? DataDir { get; private set; }

    /// <summary>The window width from --size, or null.</summary>
    public int? Width { get; private set; }

    /// <summary>The window height from --size, or null.</summary>
    public int? Height { get; private set; }

    /// <summary>True for --fullscreen, false for --windowed, null when neither was given.</summary>
    public bool? Fullscreen { get; private set; }

    /// <summary>True when --no-vsync was given.</summary>
    public bool NoVsync { get; private set; }

    /// <summary>True when --mute was given.</summary>
    public bool Mute { get; private set; }

    /// <summary>Quit after this many frames (--frames), or run until closed.</summary>
    public int? Frames { get; private set; }

    /// <summary>Where to save the last frame as PNG (--screenshot), or null.</summary>
    public string? Screenshot { get; private set; }

    /// <summary>The scene to open (--scene), or null for the default.</summary>
    public string? Scene { get; private set; }

    /// <summary>The world's random seed (--seed), or null for a time-based one.</summary>
    public int? Seed { get; private set; }

    /// <summary>True when --fps was given.</summary>
    public bool ShowFps { get; private set; }

    /// <summary>True when --verbose was given: the console shows every log line, not only warnings and errors.</summary>
    public bool Verbose { get; private set; }

    /// <summary>True when --autoplay was given: the automatic player drives the game instead of the devices.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>True when --version was given.</summary>
    public bool Version { get; private set; }

    /// <summary>True when --help was given.</summary>
    public bool Help { get; private set; }

    /// <summary>Extra lit primitives in the showcase, for measuring frame time (--bench-primitives).</summary>
    public int BenchPrimitives { get; private set; }

    /// <summary>Print the frame statistics at exit (--frame-stats): frame and draw submission times, draw calls, meshes drawn and culled, vertices submitted.</summary>
    public bool FrameStats { get; private set; }

    /// <summary>How many enemies the horde scene keeps chasing the character (--horde), or null for its default.</summary>
    public int? HordeEnemies { get; private set; }

    /// <summary>Parses a command line; on failure <paramref name="error"/> says what was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out Options options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new Options();
        error = string.Empty;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (!options.Apply(name, inline, args, ref i, out error))
            {
                return false;
            }
        }

        return true;
    }

    private bool Apply(string name, string? inline, IReadOnlyList<string> args, ref int i, out string error)
    {
        error = string.Empty;
        switch (name)
        {
            case "--fullscreen":
            case "--windowed":
                Fullscreen = name == "--fullscreen";
                return NoValue(name, inline, out error);
            case "--no-vsync":
                NoVsync = true;
                return NoValue(name, inline, out error);
            case "--mute":
                Mute = true;
                return NoValue(name, inline, out error);
            case "--fps":
                ShowFps = true;
                return NoValue(name, inline, out error);
            case "--verbose":
                Verbose = true;
                return NoValue(name, inline, out error);
            case "--autoplay":
                Autoplay = true;
                return NoValue(name, inline, out error);
            case "--version":
                Version = true;
                return NoValue(name, inline, out error);
            case "--help":
            case "-h":
                Help = true;
                return NoValue(name, inline, out error);
            case "--frame-stats":
                FrameStats = true;
                return NoValue(name, inline, out error);
        }

        if (!ValueOptions.Contains(name))
        {
            error = name.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{name}'";
            return false;
        }

        if (!TakeValue(name, inline, args, ref i, out string? value, out error))
        {
            return false;
        }

        switch (name)
        {
            case "--data-dir":
                DataDir = value;
                return DataDirUsable(value, out error);
            case "--screenshot":
                Screenshot = value;
                return ScreenshotUsable(value, out error);
            case "--scene":
                Scene = value;
                return true;
            case "--size":
                return ParseSize(value, out error);
            case "--frames":
                Frames = ParseInt(name, value, 1, out error);
                return Frames != null;
            case "--seed":
                Seed = ParseInt(name, value, int.MinValue, out error);
                return Seed != null;
            case "--horde":
                HordeEnemies = ParseInt(name, value, 1, out error);
                return HordeEnemies != null;
            case "--bench-primitives":
                int? count = ParseInt(name, value, 0, out error);
                BenchPrimitives = count ?? 0;
                return count != null;
            default:
                error = $"unknown option '{name}'";
                return false;
        }
    }

    private static bool NoValue(string name, string? inline, out string error)
    {
        error = inline == null ? string.Empty : $"{name} takes no value";
        return inline == null;
    }

    private static bool TakeValue(string name, string? inline, IReadOnlyList<string> args, ref int i, out string value, out string error)
    {
        error = string.Empty;
        value = inline ?? string.Empty;
        if (inline == null)
        {
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return false;
            }

            value = args[++i];
        }

        if (value.Length == 0)
        {
            error = $"{name} needs a value";
            return false;
        }

        return true;
    }

    private static int? ParseInt(string name, string value, int min, out string error)
    {
        error = string.Empty;
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min)
        {
            return n;
        }

        error = min > int.MinValue ? $"{name} needs a whole number of at least {min}, not '{value}'" : $"{name} needs a whole number, not '{value}'";
        return null;
    }

    private bool ParseSize(string value, out string error)
    {
        error = string.Empty;
        string[] parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= DesktopSettings.MinWidth && h >= DesktopSettings.MinHeight && w <= DesktopSettings.MaxSide && h <= DesktopSettings.MaxSide)
        {
            Width = w;
            Height = h;
            return true;
        }

        error = $"--size needs WIDTHxHEIGHT of at least {DesktopSettings.MinWidth}x{DesktopSettings.MinHeight} and at most {DesktopSettings.MaxSide}x{DesktopSettings.MaxSide}, such as 1280x720, not '{value}'";
        return false;
    }

    // Checked before the window opens: every save failing, or a screenshot lost at the last frame, would go unnoticed.
    private static bool DataDirUsable(string value, out string error)
    {
        error = string.Empty;
        string full = Path.GetFullPath(value);
        if (File.Exists(full))
        {
            error = $"--data-dir needs a folder, but '{value}' is a file";
        }
        else if (FileAbove(full) is string file)
        {
            error = $"--data-dir '{value}' cannot be made: '{file}' is a file";
        }

        return error.Length == 0;
    }

    private static bool ScreenshotUsable(string value, out string error)
    {
        error = string.Empty;
        string full = Path.GetFullPath(value);
        if (Directory.Exists(full))
        {
            error = $"--screenshot needs a file name, but '{value}' is a folder";
        }
        else if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"--screenshot saves PNG only: the name must end in .png, not '{value}'";
        }
        else if (FileAbove(full) is string file)
        {
            error = $"--screenshot '{value}' cannot be written: '{file}' is a file";
        }

        return error.Length == 0;
    }

    /// <summary>The nearest existing path above <paramref name="full"/> when it is not a folder, else null.</summary>
    private static string? FileAbove(string full)
    {
        for (string? up = Path.GetDirectoryName(full); up != null; up = Path.GetDirectoryName(up))
        {
            if (Directory.Exists(up))
            {
                return null;
            }

            if (Path.Exists(up))
            {
                return up;
            }
        }

        return null;
    }
}
