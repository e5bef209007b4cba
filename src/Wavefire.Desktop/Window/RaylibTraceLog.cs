using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Window;

/// <summary>Sends raylib's own trace lines into the game's log, so they reach the log file and the console only as the log's levels allow.</summary>
/// <remarks>Raylib calls back from native code with a printf format and its arguments, so the line is formatted by the C library.</remarks>
public static unsafe class RaylibTraceLog
{
    private const int LineLength = 512;
    private static Log? _log;

    /// <summary>While true, raylib's warnings and errors are logged as information: the log file keeps them, the console does not.</summary>
    public static bool FileOnly { get; set; }

    /// <summary>Routes raylib's lines from now on into <paramref name="log"/>.</summary>
    public static void Route(Log log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        if (_log is not { } log)
        {
            return;
        }

        string line = "raylib: " + Format(format, args);
        switch (FileOnly ? TraceLogLevel.Info : (TraceLogLevel)level)
        {
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                log.Error(line);
                break;
            case TraceLogLevel.Warning:
                log.Warning(line);
                break;
            default:
                log.Info(line);
                break;
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new string(format);
        }

        sbyte* buffer = stackalloc sbyte[LineLength];
        int n = vsnprintf(buffer, LineLength, format, args);
        return n < 0 ? new string(format) : new string(buffer);
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int vsnprintf(sbyte* buffer, nuint size, sbyte* format, sbyte* args);
}
