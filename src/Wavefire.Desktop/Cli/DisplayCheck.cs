using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Wavefire.Desktop.Cli;

/// <summary>Whether a window can be opened at all.</summary>
/// <remarks>
/// Raylib cannot fail softly: when its window library finds no display it carries on and crashes the
/// process. So before the window opens, a display server must answer where DISPLAY points and accept
/// an X connection. The bundled raylib draws through X11 only; a Wayland session offers DISPLAY too.
/// </remarks>
public static class DisplayCheck
{
    /// <summary>The line printed when there is no display.</summary>
    public const string Message = "Wavefire needs a display (set DISPLAY, or run under xvfb-run)";

    /// <summary>The folder where X servers keep their local sockets.</summary>
    public const string XSocketFolder = "/tmp/.X11-unix";

    /// <summary>The line printed when a display is named but nothing answers there.</summary>
    public static string Unreachable(string display) =>
        $"Wavefire cannot open a window: no display server answers at '{display}' (check DISPLAY, or run under xvfb-run)";

    /// <summary>The line printed when something answers at the display but does not let a window open.</summary>
    public static string Refused(string display) =>
        $"Wavefire cannot open a window: the display server at '{display}' refused the connection (check DISPLAY and its access rights)";

    /// <summary>Null when a window can be opened with this environment, else the line to print.</summary>
    public static string? Problem()
    {
        // Elsewhere the window library opens on the desktop the program was started from; DISPLAY is X's.
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (SocketProblem(display, XSocketFolder) is string problem)
        {
            return problem;
        }

        return AcceptsConnection(display!) ? null : Refused(display!);
    }

    /// <summary>Null when something listens at <paramref name="display"/>'s socket, else the line to print.</summary>
    /// <remarks>Checked first: an X connection to a host that never answers would wait for minutes.</remarks>
    public static string? SocketProblem(string? display, string xSocketFolder)
    {
        if (string.IsNullOrEmpty(display))
        {
            return Message;
        }

        return XServerListens(display, xSocketFolder) ? null : Unreachable(display);
    }

    private static bool XServerListens(string display, string xSocketFolder)
    {
        // [host]:number[.screen]; no host (or "unix") means the local socket.
        int colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }

        string host = display[..colon];
        string numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number > 60000)
        {
            return false;
        }

        if (host.Length == 0 || host == "unix")
        {
            string socket = Path.Combine(xSocketFolder, "X" + number.ToString(CultureInfo.InvariantCulture));
            return Connects(new UnixDomainSocketEndPoint(socket)) || Connects(new UnixDomainSocketEndPoint("\0" + socket));
        }

        return Connects(new DnsEndPoint(host, 6000 + number));
    }

    private static bool Connects(EndPoint endPoint)
    {
        try
        {
            using Socket socket = endPoint is UnixDomainSocketEndPoint
                ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
                : new Socket(SocketType.Stream, ProtocolType.Tcp);
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(3));
            socket.ConnectAsync(endPoint, timeout.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Opens and closes an X connection the way the window library will.</summary>
    private static bool AcceptsConnection(string display)
    {
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XCloseDisplay(IntPtr display);
}
