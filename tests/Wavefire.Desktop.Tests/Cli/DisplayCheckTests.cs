/*
 * Sets up a listening Unix socket named X7 in a temporary folder and asks DisplayCheck whether
 * various display names lead to it. A null answer means that a server listens there; otherwise the
 * answer is the message for the player.
 */
using System.Net.Sockets;
using Wavefire.Desktop.Cli;

namespace Wavefire.Desktop.Tests.Cli;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":7", true)]
    [InlineData(":7.0", true)]
    [InlineData("unix:7", true)]
    [InlineData(":8", false)]
    [InlineData(":", false)]
    [InlineData("nonsense", false)]
    [InlineData("127.0.0.1:59", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_window_is_tried_only_where_a_display_server_listens(string? display, bool listens)
    {
        // Eight characters of the GUID keep the path short, as Unix socket paths are limited to
        // about a hundred bytes.
        string folder = Path.Combine(Path.GetTempPath(), "wf-x-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        using Socket x = Listen(Path.Combine(folder, "X7"));

        // ":7", ":7.0" and "unix:7" all lead to X7, while ":8" finds no socket.
        string? problem = DisplayCheck.SocketProblem(display, folder);

        if (listens)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.NotNull(problem);
            // An empty or null name cannot be quoted, so the message states the need for a display
            // instead.
            Assert.Contains(string.IsNullOrEmpty(display) ? "needs a display" : display, problem, StringComparison.Ordinal);
        }
    }

    private static Socket Listen(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        socket.Listen();
        return socket;
    }
}
