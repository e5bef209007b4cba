/*
 * Starts the built program as a child process and judges it from outside, by exit code, output,
 * screenshot and log files. Some tests give it an unusable display or a bad argument and expect
 * code 2 with a matching message; the others run it under xvfb-run and expect code 0. The xvfb
 * tests return early, and so pass, when that tool is not on the PATH. Each test works in its own
 * temporary folder, which ProgramRunner also uses for the XDG folders.
 */
using System.Net.Sockets;
using Wavefire.Desktop.Cli;
using Xunit.Abstractions;

namespace Wavefire.Desktop.Tests.Smoke;

public sealed class ProgramSmokeTests
{
    private readonly ITestOutputHelper _output;

    public ProgramSmokeTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_code_2()
    {
        string home = ProgramRunner.TempFolder();
        // Both variables are blanked because the child would otherwise inherit the display of the
        // machine running the tests.
        var env = new Dictionary<string, string> { ["DISPLAY"] = string.Empty, ["WAYLAND_DISPLAY"] = string.Empty };
        (int code, string output) = ProgramRunner.Run("dotnet", [ProgramRunner.Assembly, "--frames", "1"], home, env);
        Assert.Equal(2, code);
        Assert.Contains(DisplayCheck.Message, output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_with_no_server_behind_it_is_named_and_the_program_exits_with_code_2()
    {
        string home = ProgramRunner.TempFolder();
        // The variable is set but the test starts no server for it, so the message has to name the
        // display instead of saying that none is set.
        var env = new Dictionary<string, string> { ["DISPLAY"] = ":987", ["WAYLAND_DISPLAY"] = string.Empty };
        (int code, string output) = ProgramRunner.Run("dotnet", [ProgramRunner.Assembly, "--frames", "1", "--mute"], home, env);
        Assert.Equal(2, code);
        Assert.Contains(DisplayCheck.Unreachable(":987"), output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_server_that_hangs_up_at_once_is_reported_and_the_program_exits_with_code_2()
    {
        // Something listens where the display's socket should be, but it is no display server.
        int number = 4000 + Random.Shared.Next(5000);
        Directory.CreateDirectory(DisplayCheck.XSocketFolder);
        // The number lies between 4000 and 8999 and must be the same here and in DISPLAY: 4321
        // gives the socket X4321 and the display :4321.
        string path = Path.Combine(DisplayCheck.XSocketFolder, $"X{number}");
        using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding creates the socket file, and listening lets a client connect, so the failure
        // comes after the connection and not from a missing server.
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        using var stop = new CancellationTokenSource();
        Task hangUp = Task.Run(async () =>
        {
            // Each accepted client is disposed at the end of its pass, which closes the connection
            // at once. The loop treats a repeated attempt the same way.
            while (!stop.IsCancellationRequested)
            {
                using Socket client = await listener.AcceptAsync(stop.Token);
            }
        });

        try
        {
            var env = new Dictionary<string, string> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = string.Empty };
            (int code, string output) = ProgramRunner.Run("dotnet", [ProgramRunner.Assembly, "--frames", "1", "--mute"], ProgramRunner.TempFolder(), env);
            _output.WriteLine(output);
            Assert.Equal(2, code);
            Assert.Contains(DisplayCheck.Refused($":{number}"), output, StringComparison.Ordinal);
        }
        finally
        {
            // Cancelling ends the pending accept. This and the delete sit in the finally block so
            // that a failed assertion leaves neither the loop running nor a socket file in the
            // shared folder.
            stop.Cancel();
            File.Delete(path);
        }
    }

    [Fact]
    public void A_bad_command_line_exits_with_code_2_before_opening_anything()
    {
        (int code, string output) = ProgramRunner.Run("dotnet", [ProgramRunner.Assembly, "--size", "huge"], ProgramRunner.TempFolder());
        Assert.Equal(2, code);
        Assert.Contains("--size needs WIDTHxHEIGHT", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_showcase_runs_under_xvfb_and_its_screenshot_shows_a_world_and_an_interface()
    {
        if (!ProgramRunner.OnPath("xvfb-run"))
        {
            _output.WriteLine("skipped: xvfb-run is not installed");
            return;
        }

        string home = ProgramRunner.TempFolder();
        string shot = Path.Combine(home, "shot.png");
        string[] args =
        [
            "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramRunner.Assembly,
            "--scene", "Showcase", "--frames", "120", "--screenshot", shot, "--data-dir", home, "--mute",
        ];
        (int code, string output) = ProgramRunner.Run("xvfb-run", args, home);
        _output.WriteLine(output);
        Assert.Equal(0, code);

        // The virtual screen is 1280x720, and the screenshot has to match it exactly before the
        // row ranges below mean anything.
        PngPixels png = PngPixels.Read(shot);
        Assert.Equal(1280, png.Width);
        Assert.Equal(720, png.Height);

        // The lit world fills the upper part; the sticks and their captions sit along the bottom.
        Assert.True(png.DistinctColours(0, 360) >= 20, "the world area is nearly flat");
        // Rows 560 to 719 are the bottom 160 of the picture.
        Assert.True(png.DistinctColours(560, 720) >= 20, "the interface area is nearly flat");
    }

    [Fact]
    public void A_start_moves_the_older_logs_back_one_place_and_drops_the_oldest()
    {
        if (!ProgramRunner.OnPath("xvfb-run"))
        {
            _output.WriteLine("skipped: xvfb-run is not installed");
            return;
        }

        string home = ProgramRunner.TempFolder();
        // ProgramRunner sets XDG_STATE_HOME to the state folder under home, so the program's logs
        // land here.
        string state = Path.Combine(home, "state", "wavefire");
        Directory.CreateDirectory(state);
        // Fills each log slot before the start, with texts that are already right for afterwards:
        // slot 0 says "1 runs ago" and should be found in slot 1.
        for (int runsAgo = 0; runsAgo < RunLogs.Kept; runsAgo++)
        {
            File.WriteAllText(Path.Combine(state, RunLogs.Name(runsAgo)), $"{runsAgo + 1} runs ago");
        }

        string[] args = ["-a", "-s", "-screen 0 640x360x24", "dotnet", ProgramRunner.Assembly, "--frames", "1", "--data-dir", Path.Combine(home, "data"), "--mute"];
        (int code, string output) = ProgramRunner.Run("xvfb-run", args, home);
        _output.WriteLine(output);
        Assert.Equal(0, code);

        // An unchanged count shows that the oldest log was dropped, since the run added one of its
        // own.
        Assert.Equal(RunLogs.Kept, Directory.GetFiles(state).Length);
        Assert.Contains("quit after 1 frames", File.ReadAllText(Path.Combine(state, RunLogs.Current)), StringComparison.Ordinal);
        for (int runsAgo = 1; runsAgo < RunLogs.Kept; runsAgo++)
        {
            // Slot 0 now belongs to the run just made, so checking starts at 1; slot 2 must hold
            // "2 runs ago", which was written to slot 1.
            Assert.Equal($"{runsAgo} runs ago", File.ReadAllText(Path.Combine(state, RunLogs.Name(runsAgo))));
        }
    }
}
