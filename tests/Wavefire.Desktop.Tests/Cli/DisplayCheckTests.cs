using System.Net.Sockets;
using Wavefire.Desktop.Cli;

namespace Wavefire.Desktop.Tests.Cli;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":7", null, true)]
    [InlineData(":7.0", null, true)]
    [InlineData("unix:7", null, true)]
    [InlineData(":8", null, false)]
    [InlineData(":", null, false)]
    [InlineData("nonsense", null, false)]
    [InlineData("127.0.0.1:59", null, false)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(null, "wayland-9", false)]
    [InlineData(null, null, false)]
    public void A_window_is_tried_only_where_a_display_server_listens(string? display, string? wayland, bool listens)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wf-x-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        using Socket x = Listen(Path.Combine(folder, "X7"));
        using Socket w = Listen(Path.Combine(folder, "wayland-0"));

        string? problem = DisplayCheck.Problem(display, wayland, folder, folder);

        if (listens)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.NotNull(problem);
            Assert.Contains(display ?? wayland ?? "needs a display", problem, StringComparison.Ordinal);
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
