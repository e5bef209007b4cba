/*
 * Holds the help text against what the program really accepts. Most tests match regular
 * expressions on one text built in-process from three fixed folders; one goes the other way and
 * feeds each option found in that text to Options.TryParse. The last test starts the program
 * itself with --help and checks the folders it prints for a given environment.
 */
using System.Text.RegularExpressions;
using Wavefire.Desktop.Cli;
using Wavefire.Desktop.Tests.Smoke;

namespace Wavefire.Desktop.Tests.Cli;

public sealed class UsageTests
{
    /// <summary>
    /// Built once and only read, so the tests can share it in any order.
    /// </summary>
    private static readonly string Text = Usage.Text(new AppPaths("/d/data", "/d/config", "/d/state"));

    /// <summary>
    /// The name must open an indented line and be parted from its action by at least two spaces, so
    /// a short name such as "A" cannot match inside "W A S D or arrows". Only the start of the
    /// action is compared.
    /// </summary>
    [Theory]
    [InlineData("W A S D or arrows", "move")]
    [InlineData("left mouse", "hold to aim and fire")]
    [InlineData("R", "reload")]
    [InlineData("Esc", "pause")]
    [InlineData("F11", "borderless fullscreen")]
    [InlineData("F3", "frame rate")]
    [InlineData("L", "show the app-open advert")]
    [InlineData("left stick", "move")]
    [InlineData("right stick", "aim and fire")]
    [InlineData("A", "press the chosen button")]
    [InlineData("X", "reload")]
    [InlineData("Start", "pause")]
    [InlineData("D-pad", "choose a button")]
    [InlineData("WAVEFIRE_DATA_DIR", "the data folder")]
    public void Every_key_pad_button_and_variable_has_a_line_with_what_it_does(string name, string action) =>
        Assert.Matches(new Regex($@"^\s+{Regex.Escape(name)}\s{{2,}}{Regex.Escape(action)}", RegexOptions.Multiline), Text);

    [Fact]
    public void The_keys_are_named_as_defaults_that_the_settings_can_change() =>
        Assert.Contains("Keys (the defaults; rebind them under Settings > CONTROLS", Text, StringComparison.Ordinal);

    /// <summary>
    /// The optional "--help, " lets -h be found as the second name on its line. The closing space
    /// or comma keeps a longer option with the same beginning from counting as a match.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--size")]
    [InlineData("--fullscreen")]
    [InlineData("--windowed")]
    [InlineData("--no-vsync")]
    [InlineData("--mute")]
    [InlineData("--frames")]
    [InlineData("--screenshot")]
    [InlineData("--scene")]
    [InlineData("--seed")]
    [InlineData("--fps")]
    [InlineData("--verbose")]
    [InlineData("--autoplay")]
    [InlineData("--version")]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--bench-primitives")]
    [InlineData("--frame-stats")]
    public void Every_option_has_a_line(string option) =>
        Assert.Matches(new Regex($@"^\s+(--help, )?{Regex.Escape(option)}[ ,]", RegexOptions.Multiline), Text);

    [Fact]
    public void Every_option_the_usage_names_is_one_the_command_line_understands()
    {
        // Only dashes that follow white space start an option, and Distinct drops repeated
        // mentions.
        string[] named = [.. Regex.Matches(Text, @"(?<=\s)--[a-z-]+").Select(m => m.Value).Distinct()];

        // Keeps the loop from passing on an empty or short list; the theory above names 17 long
        // options.
        Assert.True(named.Length >= 17, $"only {named.Length} options named");
        foreach (string option in named)
        {
            // An option that takes a value fails when it stands alone. The exact message tells
            // that failure, which is fine here, from an unknown option, which is not.
            if (!Options.TryParse([option], out _, out string error))
            {
                Assert.Equal($"{option} needs a value", error);
            }
        }
    }

    [Fact]
    public void Help_from_the_program_prints_the_folders_from_the_environment_and_the_logs_kept()
    {
        string home = ProgramRunner.TempFolder();
        var env = new Dictionary<string, string> { ["WAVEFIRE_DATA_DIR"] = Path.Combine(home, "saves") };

        (int code, string output) = ProgramRunner.Run("dotnet", [ProgramRunner.Assembly, "--help"], home, env);

        Assert.Equal(0, code);
        Assert.Contains("WAVEFIRE_DATA_DIR", output, StringComparison.Ordinal);
        // The data folder comes from the variable set above, while the log folder is expected
        // under the home handed to Run.
        Assert.Contains($"data:     {Path.Combine(home, "saves")}", output, StringComparison.Ordinal);
        Assert.Contains($"logs:     {Path.Combine(home, "state", "wavefire")}", output, StringComparison.Ordinal);
        Assert.Contains("keeps the last 5 runs: wavefire.log is the latest, wavefire.1.log the one before", output, StringComparison.Ordinal);
    }
}
