using Wavefire.Desktop.Rendering;
using Wavefire.Desktop.Window;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Settings;

/// <summary>Carries the player's preferences into the program's parts as they change, and keeps the settings file in step.</summary>
/// <remarks>
/// A change is written once it has rested for <see cref="SaveDelay"/>, so dragging a slider writes the file once,
/// not every frame, and a crash loses at most the last moment's change. A value a command-line flag forced for
/// this run is not saved unless the player changed it in the game.
/// </remarks>
public sealed class PreferenceSync
{
    /// <summary>How long a change rests before it is written.</summary>
    public const double SaveDelay = 0.5;

    private readonly PlayerPreferences _preferences;
    private readonly DesktopSettings _settings;
    private readonly SettingsStore _store;
    private readonly bool _fileVSync;
    private readonly bool _vsyncForcedOff;
    private int _applied = -1;
    private double _unsavedFor = -1;

    /// <summary>Starts the player's preferences from the remembered <paramref name="settings"/>; <paramref name="noVSync"/> turns vsync off for this run.</summary>
    public PreferenceSync(PlayerPreferences preferences, DesktopSettings settings, SettingsStore store, bool noVSync)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(settings);
        _preferences = preferences;
        _settings = settings;
        _store = store;
        settings.CopyTo(preferences);
        _fileVSync = settings.VSync;
        _vsyncForcedOff = noVSync;
        if (noVSync)
        {
            preferences.VSync = false;
        }
    }

    /// <summary>True once after each change of the preferences; the caller then applies them to the window.</summary>
    public bool TakeChange()
    {
        if (_preferences.Version == _applied)
        {
            return false;
        }

        // The first answer applies what was read from the file; only later changes need writing back.
        _unsavedFor = _applied < 0 ? -1 : 0;
        _applied = _preferences.Version;
        return true;
    }

    /// <summary>Applies the preferences to the renderer's effects and the frame clock.</summary>
    public void ApplyTo(RenderEffects effects, FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(effects);
        ArgumentNullException.ThrowIfNull(clock);
        effects.ShakeEnabled = _preferences.CameraShake;
        clock.Cap = _preferences.FrameCap;
    }

    /// <summary>Counts <paramref name="seconds"/> of real time and writes a change that has rested long enough.</summary>
    public void Tick(double seconds)
    {
        if (_unsavedFor < 0)
        {
            return;
        }

        _unsavedFor += seconds;
        if (_unsavedFor >= SaveDelay)
        {
            Save();
        }
    }

    /// <summary>Writes the current preferences (and the rest of the settings) to the settings file.</summary>
    public void Save()
    {
        _settings.CopyFrom(_preferences);
        if (_vsyncForcedOff && !_preferences.VSync)
        {
            _settings.VSync = _fileVSync;
        }

        _store.Save(_settings);
        _unsavedFor = -1;
    }
}
