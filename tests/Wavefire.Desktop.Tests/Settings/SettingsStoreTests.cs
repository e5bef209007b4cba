/*
 * Writes settings.json in many sound and damaged forms and checks what SettingsStore loads, warns
 * about, saves and keeps aside. Loading must always yield usable settings, with defaults in place
 * of bad values; a damaged file is then moved to a "settings.json.damaged-" name when saving, so
 * its content is not lost. Fixture supplies an empty folder and a log that can be inspected, and
 * Make produces the damaged files, including ones that are not regular files.
 */
using System.Diagnostics;
using System.Text.Json;
using Wavefire.Desktop.Settings;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Tests.Runtime;

namespace Wavefire.Desktop.Tests.Settings;

public sealed class SettingsStoreTests
{
    /// <summary>
    /// The keys stand in the order the store writes them, and the numbers in the form it writes,
    /// because the rewrite test compares names and raw text in sequence.
    /// </summary>
    private const string Saved = """{"width":1600,"height":900,"fullscreen":true,"cameraShake":false,"showFps":true,"masterVolume":0.35,"vsync":false,"frameCap":144,"damageFlash":"low","cameraZoom":1.375}""";

    /// <summary>
    /// Each value is judged alone: a width of -5 falls back to 1280 while the height of 900 beside
    /// it stays. The edges are tested from both sides: 16384 is accepted and 16385 refused, a
    /// height of 200 is accepted and 199 refused. A number too large to hold, a fraction, null, a
    /// quoted number and a 1 in place of true also fall back, with a warning.
    /// </summary>
    [Theory]
    [InlineData("""{"width":-5,"height":900}""", 1280, 900, false, true)]
    [InlineData("""{"width":-2147483648,"height":-2147483648}""", 1280, 720, false, true)]
    [InlineData("""{"width":99999,"height":99999}""", 1280, 720, false, true)]
    [InlineData("""{"width":16385,"height":199}""", 1280, 720, false, true)]
    [InlineData("""{"width":1e400,"height":"900"}""", 1280, 720, false, true)]
    [InlineData("""{"width":1600.5,"height":null,"fullscreen":1}""", 1280, 720, false, true)]
    [InlineData("""{"width":1600,"fullscreen":"yes","cameraShake":false}""", 1600, 720, false, true)]
    [InlineData("""{"width":320,"height":200,"fullscreen":true}""", 320, 200, true, false)]
    [InlineData("""{"width":16384,"height":16384}""", 16384, 16384, false, false)]
    public void Each_value_outside_the_command_lines_range_takes_its_default_and_the_rest_stay(string json, int width, int height, bool fullscreen, bool warned)
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        File.WriteAllText(Path.Combine(folder, "settings.json"), json);

        DesktopSettings settings = new SettingsStore(folder, log).Load();

        Assert.Equal((width, height, fullscreen), (settings.Width, settings.Height, settings.Fullscreen));
        Assert.Equal(warned, lines.Of(LogLevel.Warning).Any());
    }

    /// <summary>
    /// Rows are either the literal file text or a name that Make turns into a special file. A
    /// negative width is valid JSON, yet one bad value is enough for the file to be kept aside.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1280, 720]")]
    [InlineData("""{"width":-5}""")]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("mode 000 and damaged")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to nowhere")]
    [InlineData("huge")]
    public void A_damaged_settings_file_gives_defaults_at_start_and_is_kept_aside_at_quit(string damage)
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        string path = Path.Combine(folder, "settings.json");
        Make(damage, path);
        var store = new SettingsStore(folder, log);

        // Opening a pipe or reading an endless device could block, so the load runs under a guard
        // that makes the test fail instead of hang.
        DesktopSettings settings = SpecialFiles.WithoutHanging(path, store.Load);
        Assert.Equal((1280, 720), (settings.Width, settings.Height));
        Assert.NotEmpty(lines.Of(LogLevel.Warning));

        settings.Width = 1400;
        store.Save(settings);

        // A new store reads the result, so the save must have left an ordinary, readable file
        // where the damaged one was.
        Assert.Equal(1400, new SettingsStore(folder, log).Load().Width);
        string aside = Assert.Single(Directory.GetFileSystemEntries(folder, "settings.json.damaged-*"));
        Assert.Contains(lines.Of(LogLevel.Warning), w => w.Contains(aside, StringComparison.Ordinal));
        // Names such as "pipe" or "huge" are not the file's text, so the content is compared only
        // for these literal rows.
        if (damage.StartsWith('{') || damage == "not json at all")
        {
            Assert.Equal(damage, File.ReadAllText(aside));
        }
    }

    [Fact]
    public void A_sound_settings_file_is_read_and_rewritten_in_place_with_nothing_kept_aside()
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        File.WriteAllText(Path.Combine(folder, "settings.json"), Saved);
        var store = new SettingsStore(folder, log);

        DesktopSettings settings = store.Load();
        store.Save(settings);

        Assert.Equal((1600, 900, true, false, true), (settings.Width, settings.Height, settings.Fullscreen, settings.CameraShake, settings.ShowFps));
        Assert.Equal((0.35f, false, 144, FlashStrength.Low, 1.375f), (settings.MasterVolume, settings.VSync, settings.FrameCap, settings.DamageFlash, settings.CameraZoom));
        // The folder must hold this one file alone, so a leftover temporary file would fail here
        // as well.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.Empty(lines.Lines);
        using JsonDocument written = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")));
        using JsonDocument original = JsonDocument.Parse(Saved);
        // Raw text is compared so that 0.35 must be written as 0.35 and not as a longer float
        // expansion. "controls" is skipped because the input has none and the store adds it.
        Assert.Equal(original.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.GetRawText())), written.RootElement.EnumerateObject().Where(p => p.Name != "controls").Select(p => (p.Name, p.Value.GetRawText())));
    }

    [Fact]
    public void Every_preference_goes_through_the_file_and_back_unchanged()
    {
        (string folder, Log log, _) = Fixture();
        // The fractions are exact in binary, so plain equality is fair after the trip through
        // text. The display mode passes through the file as the fullscreen flag.
        var chosen = new PlayerPreferences
        {
            MasterVolume = 0.25f,
            DisplayMode = DisplayMode.Borderless,
            WindowSize = new WindowSize(1600, 900),
            VSync = false,
            FrameCap = 30,
            CameraShake = false,
            DamageFlash = FlashStrength.Off,
            CameraZoom = 0.875f,
        };
        var settings = new DesktopSettings();
        settings.CopyFrom(chosen);
        new SettingsStore(folder, log).Save(settings);

        var read = new PlayerPreferences();
        new SettingsStore(folder, log).Load().CopyTo(read);

        Assert.Equal(
            (chosen.MasterVolume, chosen.DisplayMode, chosen.WindowSize, chosen.VSync, chosen.FrameCap, chosen.CameraShake, chosen.DamageFlash, chosen.CameraZoom),
            (read.MasterVolume, read.DisplayMode, read.WindowSize, read.VSync, read.FrameCap, read.CameraShake, read.DamageFlash, read.CameraZoom));
    }

    /// <summary>
    /// frameCap is a choice from a set and not a range: 75 is refused although 60 and 120 are
    /// accepted elsewhere. damageFlash takes names only, so neither "1" nor 2 may pass as an enum
    /// number.
    /// </summary>
    [Theory]
    [InlineData("""{"masterVolume":1.5}""", "masterVolume")]
    [InlineData("""{"masterVolume":-0.1}""", "masterVolume")]
    [InlineData("""{"masterVolume":"loud"}""", "masterVolume")]
    [InlineData("""{"vsync":"off"}""", "vsync")]
    [InlineData("""{"frameCap":75}""", "frameCap")]
    [InlineData("""{"frameCap":-60}""", "frameCap")]
    [InlineData("""{"frameCap":60.5}""", "frameCap")]
    [InlineData("""{"damageFlash":"bright"}""", "damageFlash")]
    [InlineData("""{"damageFlash":"1"}""", "damageFlash")]
    [InlineData("""{"damageFlash":2}""", "damageFlash")]
    [InlineData("""{"cameraZoom":0.5}""", "cameraZoom")]
    [InlineData("""{"cameraZoom":3}""", "cameraZoom")]
    [InlineData("""{"cameraZoom":null}""", "cameraZoom")]
    public void A_display_or_sound_value_out_of_its_range_takes_its_default_with_a_warning_naming_it(string json, string key)
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        // Inserting after the opening brace gives, for example, {"width":1600,"masterVolume":1.5},
        // so each row also shows that a good value beside the bad one is kept.
        File.WriteAllText(Path.Combine(folder, "settings.json"), json.Insert(1, "\"width\":1600,"));

        DesktopSettings settings = new SettingsStore(folder, log).Load();

        var defaults = new DesktopSettings();
        Assert.Equal(
            (defaults.MasterVolume, defaults.VSync, defaults.FrameCap, defaults.DamageFlash, defaults.CameraZoom),
            (settings.MasterVolume, settings.VSync, settings.FrameCap, settings.DamageFlash, settings.CameraZoom));
        Assert.Equal(1600, settings.Width);
        Assert.Contains(lines.Of(LogLevel.Warning), w => w.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// A cap of 0 is a valid choice, zoom may be exactly 0.75 or 1.5, and volume exactly 0 or 1.
    /// Flash names are matched without regard to case, though the store writes them in lower case.
    /// </summary>
    [Theory]
    [InlineData("""{"damageFlash":"OFF","frameCap":0,"cameraZoom":0.75,"masterVolume":0}""", FlashStrength.Off, 0, 0.75f, 0f)]
    [InlineData("""{"damageFlash":"Full","frameCap":30,"cameraZoom":1.5,"masterVolume":1}""", FlashStrength.Full, 30, 1.5f, 1f)]
    public void Values_at_the_ends_of_their_ranges_and_choices_in_any_case_are_kept(string json, FlashStrength flash, int cap, float zoom, float master)
    {
        (string folder, Log log, MemoryLogSink lines) = Fixture();
        File.WriteAllText(Path.Combine(folder, "settings.json"), json);

        DesktopSettings settings = new SettingsStore(folder, log).Load();

        Assert.Equal((flash, cap, zoom, master), (settings.DamageFlash, settings.FrameCap, settings.CameraZoom, settings.MasterVolume));
        Assert.Empty(lines.Lines);
    }

    private static (string Folder, Log Log, MemoryLogSink Lines) Fixture()
    {
        string folder = Path.Combine(Path.GetTempPath(), "wavefire-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (folder, log, lines);
    }

    /// <summary>
    /// Creates the damage at the path itself, where the store will look. Text that matches no known
    /// name is written as it stands.
    /// </summary>
    private static void Make(string damage, string path)
    {
        switch (damage)
        {
            case "pipe" or "folder" or "link to /dev/zero" or "link to nowhere":
                SpecialFiles.Make(damage, path);
                break;
            case "mode 000 and damaged":
                // The JSON is cut off, so the file is damaged on Windows too, where no mode is
                // set.
                File.WriteAllText(path, "{\"width\":");
                if (!OperatingSystem.IsWindows())
                {
                    // Root reads it all the same; then it is only damaged.
                    File.SetUnixFileMode(path, UnixFileMode.None);
                }

                break;
            case "huge":
                // The padding is valid white space and the width is valid, so size is the only
                // fault: 13 characters before the spaces and 1 after put the file 14 bytes over
                // the limit.
                File.WriteAllText(path, "{\"width\":1280" + new string(' ', SettingsStore.MaxFileBytes) + "}");
                break;
            default:
                File.WriteAllText(path, damage);
                break;
        }
    }
}
