using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Wavefire.Desktop.Cli;

/// <summary>Whether a window can be opened at all.</summary>
/// <remarks>
/// Raylib cannot fail softly without a display: drawing after a failed window crashes the process, so
/// this runs first and checks that a display server is listening where DISPLAY or WAYLAND_DISPLAY points.
/// </remarks>
public static class DisplayCheck
{
    /// <summary>The line printed when there is no display.</summary>
    public const string Message = "Wavefire needs a display (set DISPLAY, or run under xvfb-run)";

    /// <summary>The line printed when the display server refused the window after all.</summary>
    public const string WindowFailed = "Wavefire could not open a window on this display (check DISPLAY, or run under xvfb-run)";

    /// <summary>The folder where X servers keep their local sockets.</summary>
    public const string XSocketFolder = "/tmp/.X11-unix";

    /// <summary>The line printed when a display is named but nothing answers there.</summary>
    public static string Unreachable(string display) =>
        $"Wavefire cannot open a window: no display server answers at '{display}' (check DISPLAY, or run under xvfb-run)";

    /// <summary>Null when a window can be opened with this environment, else the line to print.</summary>
    public static string? Problem() => Problem(
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"),
        XSocketFolder);

    /// <summary>Null when a display server listens at <paramref name="display"/> (X) or <paramref name="wayland"/>, else the line to print.</summary>
    public static string? Problem(string? display, string? wayland, string? runtimeFolder, string xSocketFolder)
    {
        if (!string.IsNullOrEmpty(display))
        {
            return XServerListens(display, xSocketFolder) ? null : Unreachable(display);
        }

        if (!string.IsNullOrEmpty(wayland))
        {
            string socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(runtimeFolder ?? string.Empty, wayland);
            return Connects(new UnixDomainSocketEndPoint(socket)) ? null : Unreachable(wayland);
        }

        return Message;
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
}
