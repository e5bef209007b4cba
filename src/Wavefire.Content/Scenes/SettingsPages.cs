/*
 * Connects the rows of two settings pages to the values behind them. Each row has a control that
 * writes a value and a label registered through SettingsRows.Show with a number to watch and a
 * function that makes its text. Display rows and the master volume work on the world's
 * PlayerPreferences, while music and effects keep their value in the slider and pass changes on to
 * SoundManager and Lsmanager.
 */
using System.Globalization;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The AUDIO and DISPLAY pages of the settings panel.</summary>
public static class SettingsPages
{
    /// <summary>Fills the AUDIO page: master, music and effect volumes; returns the music and effect sliders the sound manager drives.</summary>
    public static (Slider Music, Slider Effects) Audio(Node page)
    {
        ArgumentNullException.ThrowIfNull(page);
        PlayerPreferences prefs = page.World.Preferences;

        (Slider master, Text masterValue) = SettingsRows.Volume(page, "Master", 0, "MASTER", Palette.Ember);
        // Set before the listener is added and without notifying, so opening the page does not
        // write the preference back.
        master.SetValueWithoutNotify(prefs.MasterVolume);
        master.OnValueChanged.AddListener(v => prefs.MasterVolume = v);
        SettingsRows.Show(masterValue, () => prefs.MasterVolume, () => Percent(prefs.MasterVolume), master);

        (Slider music, Text musicValue) = SettingsRows.Volume(page, "Music", 1, "MUSIC", Palette.Sky);
        // The slider itself is the source of this value, so the label watches it and no slider to
        // follow is passed, unlike the master row.
        SettingsRows.Show(musicValue, () => music.Value, () => Percent(music.Value));
        (Slider effects, Text effectsValue) = SettingsRows.Volume(page, "Sound", 2, "SOUND EFFECTS", Palette.Gold);
        SettingsRows.Show(effectsValue, () => effects.Value, () => Percent(effects.Value));

        // The game's two volumes apply at once and are kept with the progress, as its volume handlers do.
        music.OnValueChanged.AddListener(_ =>
        {
            // Applies the volume before saving. Each call is skipped on its own when its instance
            // is absent.
            SoundManager.Instance?.SettingMusicVolume();
            Lsmanager.Instance?.SaveGame();
        });
        effects.OnValueChanged.AddListener(_ =>
        {
            SoundManager.Instance?.SettingSoundEffectVolume();
            Lsmanager.Instance?.SaveGame();
        });
        return (music, effects);
    }

    /// <summary>Fills the DISPLAY page: window mode and size, vsync, frame cap, camera shake, damage flash and camera distance.</summary>
    public static void Display(Node page)
    {
        ArgumentNullException.ThrowIfNull(page);
        PlayerPreferences prefs = page.World.Preferences;
        // The display rows share this number as their watch, since values such as the window size
        // are not floats. A setting has to change Version for its label to be rewritten.
        float Version() => prefs.Version;

        Row(page, "DisplayMode", 0, "DISPLAY MODE", Flip, Flip, () => prefs.DisplayMode == DisplayMode.Borderless ? "BORDERLESS" : "WINDOWED");
        Row(page, "WindowSize", 1, "WINDOW SIZE", () => prefs.WindowSize = prefs.StepSize(-1), () => prefs.WindowSize = prefs.StepSize(1), () => prefs.WindowSize.ToString());
        Row(page, "VSync", 2, "VSYNC", () => prefs.VSync = !prefs.VSync, () => prefs.VSync = !prefs.VSync, () => OnOff(prefs.VSync));
        Row(page, "FrameCap", 3, "FRAME CAP", () => prefs.FrameCap = prefs.StepFrameCap(-1), () => prefs.FrameCap = prefs.StepFrameCap(1), () => prefs.FrameCap == 0 ? "UNLIMITED" : $"{prefs.FrameCap} FPS");
        Row(page, "CameraShake", 4, "CAMERA SHAKE", () => prefs.CameraShake = !prefs.CameraShake, () => prefs.CameraShake = !prefs.CameraShake, () => OnOff(prefs.CameraShake));
        Row(page, "DamageFlash", 5, "DAMAGE FLASH", () => StepFlash(-1), () => StepFlash(1), () => prefs.DamageFlash.ToString().ToUpperInvariant());
        Row(page, "CameraZoom", 6, "CAMERA DISTANCE", () => prefs.ZoomOut(-1), () => prefs.ZoomOut(1), () => Percent(prefs.CameraZoom));

        void Flip() => prefs.DisplayMode = prefs.DisplayMode == DisplayMode.Borderless ? DisplayMode.Windowed : DisplayMode.Borderless;

        void StepFlash(int direction)
        {
            const int count = 3;
            // The remainder keeps the sign of its left side, so count is added before the second
            // one. Stepping back from 0 gives -1, then 2; stepping on from 2 gives 3, then 0. The
            // count must match FlashStrength's values, numbered from 0.
            prefs.DamageFlash = (FlashStrength)((((int)prefs.DamageFlash + direction) % count + count) % count);
        }

        void Row(Node parent, string name, int index, string caption, Action less, Action more, Func<string> format)
        {
            (_, _, Text value) = SettingsRows.Stepper(parent, name, index, caption, less, more);
            SettingsRows.Show(value, Version, format);
        }
    }

    /// <summary>
    /// Halves round up rather than to the even number: 0.125 becomes 12.5 and shows as 13%, not
    /// 12%.
    /// </summary>
    private static string Percent(float share) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(share * 100f, MidpointRounding.AwayFromZero):0}%");

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
