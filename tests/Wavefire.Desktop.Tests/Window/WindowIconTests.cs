/*
 * Starts a private copy of the program with its icon intact, deleted or replaced by text, and
 * reads the log to see whether a warning was written. In each case the program must still exit
 * with code 0. Copy duplicates the build folder and ProgramRunner runs the result under xvfb-run;
 * without that tool the test returns early and passes.
 */
using Wavefire.Desktop.Tests.Smoke;
using Xunit.Abstractions;

namespace Wavefire.Desktop.Tests.Window;

public sealed class WindowIconTests
{
    private readonly ITestOutputHelper _output;

    public WindowIconTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>
    /// A null warning means that the log must not mention the window icon at all.
    /// </summary>
    [Theory]
    [InlineData("shipped", null)]
    [InlineData("missing", "is missing; the window shows the desktop's default icon")]
    [InlineData("not a picture", "could not be read as PNG; the window shows the desktop's default icon")]
    public void The_window_takes_the_icon_beside_the_program_and_starts_without_it(string icon, string? warning)
    {
        if (!ProgramRunner.OnPath("xvfb-run"))
        {
            _output.WriteLine("skipped: xvfb-run is not installed");
            return;
        }

        // A copy of the program's folder, so that its icon can go missing without touching the build.
        string home = ProgramRunner.TempFolder();
        string program = Path.Combine(home, "program");
        Copy(Path.GetDirectoryName(ProgramRunner.Assembly)!, program);
        string iconPath = Path.Combine(program, "wavefire.png");
        // Checked before the icon is altered, so that a build without one fails here and not as a
        // confusing log mismatch.
        Assert.True(File.Exists(iconPath), "the build does not put the icon beside the program");
        if (icon == "missing")
        {
            File.Delete(iconPath);
        }
        else if (icon == "not a picture")
        {
            File.WriteAllText(iconPath, "not a picture");
        }

        try
        {
            // Runs the copied assembly, not ProgramRunner.Assembly, because the icon is looked up
            // beside the program that is running.
            string[] args = ["-a", "-s", "-screen 0 640x360x24", "dotnet", Path.Combine(program, "Wavefire.dll"), "--frames", "1", "--data-dir", Path.Combine(home, "data"), "--mute"];
            (int code, string output) = ProgramRunner.Run("xvfb-run", args, home);
            _output.WriteLine(output);

            Assert.Equal(0, code);
            // The log is under home, outside the program copy, because ProgramRunner points
            // XDG_STATE_HOME there.
            string log = File.ReadAllText(Path.Combine(home, "state", "wavefire", "wavefire.log"));
            if (warning == null)
            {
                Assert.DoesNotContain("window icon", log, StringComparison.Ordinal);
            }
            else
            {
                Assert.Contains($"[warn] window icon {iconPath} {warning}", log, StringComparison.Ordinal);
            }
        }
        finally
        {
            // Removes the copied build even when an assertion fails; the rest of home, with the
            // log, stays.
            Directory.Delete(program, recursive: true);
        }
    }

    private static void Copy(string from, string to)
    {
        // Folders are made first, since File.Copy does not create them.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        // Needed when the source has no subfolders, as the loop above then creates nothing;
        // otherwise it has no effect.
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // Copying without overwrite throws if the file exists, so the target must be a fresh
            // folder.
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
