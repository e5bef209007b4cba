/*
 * Saves control bindings through a SettingsStore, loads them again, and feeds the store damaged
 * "controls" values to see what survives. Fixture gives each test an empty folder and a log whose
 * lines are kept in memory, so a test can check both the bindings and the warnings. The rule under
 * test is that damage stays local: a bad entry costs only itself, a bad section only that section,
 * and a "controls" value that is no object only the bindings.
 */
using System.Text.Json;
using Raylib_cs;
using Wavefire.Desktop.Input;
using Wavefire.Desktop.Settings;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Tests.Runtime;

namespace Wavefire.Desktop.Tests.Settings;

/// <summary>The bindings kept in "settings.json" under "controls": written whole, read back action by action.</summary>
public sealed class ControlSettingsTests
{
    [Fact]
    public void Rebound_keys_and_buttons_come_back_after_a_restart()
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        var store = new SettingsStore(folder, log);
        DesktopSettings settings = store.Load();
        settings.Controls.BindKey(ControlAction.Reload, 0, KeyboardKey.T);
        // Null empties MoveUp's second slot, so the file is expected to hold a plain "W" for it
        // with no second name.
        settings.Controls.BindKey(ControlAction.MoveUp, 1, KeyboardKey.Null);
        // W is still MoveUp's first key. One key shared by two actions must survive the save and
        // the load without a warning.
        settings.Controls.BindKey(ControlAction.Pause, 0, KeyboardKey.W);
        settings.Controls.BindButton(ControlAction.ZoomIn, GamepadButton.RightTrigger2);
        store.Save(settings);

        using (JsonDocument file = JsonDocument.Parse(File.ReadAllText(store.Path)))
        {
            JsonElement controls = file.RootElement.GetProperty("controls");
            Assert.Equal("T", controls.GetProperty("keyboard").GetProperty("Reload").GetString());
            Assert.Equal("W", controls.GetProperty("keyboard").GetProperty("MoveUp").GetString());
            Assert.Equal("RT", controls.GetProperty("gamepad").GetProperty("ZoomIn").GetString());
        }

        ControlBindings back = new SettingsStore(folder, log).Load().Controls;
        Assert.All(ControlBindings.Actions, a => Assert.Equal(
            (settings.Controls.Key(a, 0), settings.Controls.Key(a, 1), settings.Controls.Button(a)),
            (back.Key(a, 0), back.Key(a, 1), back.Button(a))));
        Assert.Equal(KeyboardKey.W, back.Key(ControlAction.Pause, 0));
        Assert.Empty(lines.Lines);
    }

    /// <summary>
    /// The rows cover an unknown key, a repeated key, three keys for two slots, a number in quotes,
    /// the name of the empty key, a value that is no string, a repeated action, names not accepted
    /// under "keyboard", a section of the wrong kind, an unknown section and a key name given as a
    /// button. A repeated action keeps its first value, so Reload stays T. An array for "keyboard"
    /// loses the whole section, which is why MoveUp is back at W only there.
    /// </summary>
    [Theory]
    [InlineData("""{"keyboard":{"Reload":"Banana","MoveUp":"I"}}""", "Reload", "R", "I")]
    [InlineData("""{"keyboard":{"Reload":"T, T","MoveUp":"I"}}""", "Reload", "R", "I")]
    [InlineData("""{"keyboard":{"Reload":"T, Y, U","MoveUp":"I"}}""", "Reload", "R", "I")]
    [InlineData("""{"keyboard":{"Reload":"87","MoveUp":"I"}}""", "Reload", "R", "I")]
    [InlineData("""{"keyboard":{"Reload":"Null","MoveUp":"I"}}""", "Reload", "R", "I")]
    [InlineData("""{"keyboard":{"Reload":7,"MoveUp":"I"}}""", "Reload", "R", "I")]
    [InlineData("""{"keyboard":{"Reload":"T","Reload":"Y","MoveUp":"I"}}""", "Reload", "T", "I")]
    [InlineData("""{"keyboard":{"Jump":"J","MoveUp":"I"}}""", "Jump", "R", "I")]
    [InlineData("""{"keyboard":{"Confirm":"Enter","MoveUp":"I"}}""", "Confirm", "R", "I")]
    [InlineData("""{"keyboard":["I"]}""", "keyboard", "R", "W")]
    [InlineData("""{"mouse":{},"keyboard":{"MoveUp":"I"}}""", "mouse", "R", "I")]
    [InlineData("""{"gamepad":{"Reload":"Z"},"keyboard":{"MoveUp":"I"}}""", "Reload", "R", "I")]
    public void A_damaged_controls_value_falls_back_with_a_warning_and_the_others_stay(string controls, string named, string reload, string moveUp)
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        // The width beside "controls" shows that settings outside it are still read. The doubled
        // braces mark the inserted value, so single ones stay plain JSON.
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{"width":1600,"controls":{{controls}}}""");
        var store = new SettingsStore(folder, log);

        DesktopSettings settings = store.Load();

        Assert.Equal(1600, settings.Width);
        Assert.Equal(reload, KeyNames.Write(settings.Controls.Key(ControlAction.Reload, 0)));
        Assert.Equal(GamepadButton.RightFaceLeft, settings.Controls.Button(ControlAction.Reload));
        Assert.Equal(moveUp, KeyNames.Write(settings.Controls.Key(ControlAction.MoveUp, 0)));
        // The warning must quote the name at fault, which can be an action, a section or a name
        // that is no known action.
        Assert.Contains(lines.Of(LogLevel.Warning), w => w.Contains($"\"{named}\"", StringComparison.Ordinal));

        // The damaged file is kept aside at the next save, as for any other bad setting.
        store.Save(settings);
        Assert.Single(Directory.GetFileSystemEntries(folder, "settings.json.damaged-*"));
    }

    [Fact]
    public void Controls_that_are_not_an_object_leave_every_binding_at_its_default()
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{"controls":"IJKL"}""");

        ControlBindings bindings = new SettingsStore(folder, log).Load().Controls;

        Assert.Equal(KeyboardKey.W, bindings.Key(ControlAction.MoveUp, 0));
        Assert.Contains(lines.Of(LogLevel.Warning), w => w.Contains("\"controls\" must be an object", StringComparison.Ordinal));
    }

    /// <summary>
    /// The random folder name keeps tests that run at the same time from reading each other's
    /// settings.json.
    /// </summary>
    private static (string Folder, Log Log, MemoryLogSink Lines) Fixture()
    {
        string folder = Path.Combine(Path.GetTempPath(), "wavefire-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (folder, log, lines);
    }
}
