/*
 * Follows player preferences through PreferenceSync in both directions: remembered settings fill
 * them at construction, and later changes reach the render effects, the frame clock and the file.
 * A change is taken with TakeChange, applied with ApplyTo, and written after Tick has counted up
 * SaveDelay, or at once by Save. What was written is read back through a new SettingsStore, so the
 * checks rest on the file and not on objects in memory.
 */
using Wavefire.Desktop.Rendering;
using Wavefire.Desktop.Settings;
using Wavefire.Desktop.Window;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Tests.Settings;

public sealed class PreferenceSyncTests
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wavefire-settings-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    /// <summary>
    /// The folder does not exist yet, so loading starts without a file and the delayed save has to
    /// create both. The starting values count as a first change; taking it clears it, so the second
    /// call gives false.
    /// </summary>
    [Fact]
    public void A_change_is_taken_once_applied_to_shake_and_the_frame_cap_and_written_once_it_has_rested()
    {
        var preferences = new PlayerPreferences();
        var store = new SettingsStore(_folder, _log);
        var sync = new PreferenceSync(preferences, store.Load(), store, noVSync: false);
        var effects = new RenderEffects();
        var clock = new FrameClock();
        Assert.True(sync.TakeChange());
        Assert.False(sync.TakeChange());

        preferences.CameraShake = false;
        preferences.FrameCap = 60;
        // The shake is started before the setting is applied, so turning shake off must also still
        // one that is already running.
        effects.Shake(1f);
        Assert.True(sync.TakeChange());
        sync.ApplyTo(effects, clock);

        Assert.Equal(Vector3.Zero, effects.ViewOffset());
        Assert.Equal(60, clock.Cap);
        // Half the delay must not write yet; the second half reaches it exactly, and that is
        // enough.
        sync.Tick(PreferenceSync.SaveDelay / 2);
        Assert.False(File.Exists(store.Path));
        sync.Tick(PreferenceSync.SaveDelay / 2);
        DesktopSettings saved = new SettingsStore(_folder, _log).Load();
        Assert.Equal((false, 60), (saved.CameraShake, saved.FrameCap));

        preferences.CameraShake = true;
        Assert.True(sync.TakeChange());
        sync.ApplyTo(effects, clock);
        effects.Shake(1f);
        effects.Update(0.01f);
        Assert.NotEqual(Vector3.Zero, effects.ViewOffset());
    }

    /// <summary>
    /// The command line forces VSync off for the run, but that must not be written back as the
    /// player's choice. A file with true stays true when nothing is touched, false stays false, and
    /// false becomes true once the player turns it on.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void No_vsync_on_the_command_line_holds_for_the_run_but_leaves_the_remembered_choice(bool inFile, bool playerTurnsItOn, bool remembered)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "settings.json"), inFile ? """{"vsync":true}""" : """{"vsync":false}""");
        var store = new SettingsStore(_folder, _log);
        var preferences = new PlayerPreferences();
        var sync = new PreferenceSync(preferences, store.Load(), store, noVSync: true);
        Assert.False(preferences.VSync);
        if (playerTurnsItOn)
        {
            preferences.VSync = true;
        }

        sync.Save();

        Assert.Equal(remembered, new SettingsStore(_folder, _log).Load().VSync);
    }

    [Fact]
    public void The_remembered_settings_start_the_preferences()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "settings.json"), """{"width":1600,"height":900,"fullscreen":true,"masterVolume":0.5,"cameraZoom":1.25,"damageFlash":"off","frameCap":120,"vsync":false,"cameraShake":false}""");
        var store = new SettingsStore(_folder, _log);
        var preferences = new PlayerPreferences();

        // The constructor alone copies the settings over, with no TakeChange or ApplyTo. The
        // file's fullscreen flag arrives as DisplayMode.Borderless.
        _ = new PreferenceSync(preferences, store.Load(), store, noVSync: false);

        Assert.Equal(
            (new WindowSize(1600, 900), DisplayMode.Borderless, 0.5f, 1.25f, FlashStrength.Off, 120, false, false),
            (preferences.WindowSize, preferences.DisplayMode, preferences.MasterVolume, preferences.CameraZoom, preferences.DamageFlash, preferences.FrameCap, preferences.VSync, preferences.CameraShake));
    }
}
