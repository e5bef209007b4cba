using System.Text.Json.Serialization;
using Wavefire.Desktop.Input;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Settings;

/// <summary>What the program remembers between runs: the window and a few display choices.</summary>
public sealed class DesktopSettings
{
    /// <summary>The smallest window width accepted from the command line or the settings file.</summary>
    public const int MinWidth = 320;

    /// <summary>The smallest window height accepted from the command line or the settings file.</summary>
    public const int MinHeight = 200;

    /// <summary>The largest window side accepted: past it the display server refuses the window.</summary>
    public const int MaxSide = 16384;

    /// <summary>The window width in windowed mode.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>The window height in windowed mode.</summary>
    public int Height { get; set; } = 720;

    /// <summary>Borderless fullscreen when true.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Shake the view on hits and explosions.</summary>
    public bool CameraShake { get; set; } = true;

    /// <summary>Show the frame-rate label.</summary>
    public bool ShowFps { get; set; }

    /// <summary>The keyboard and gamepad bindings ("controls").</summary>
    public ControlBindings Controls { get; set; } = new();

    /// <summary>The volume of everything, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Wait for the display's refresh.</summary>
    [JsonPropertyName("vsync")]
    public bool VSync { get; set; } = true;

    /// <summary>The most frames per second, one of <see cref="PlayerPreferences.FrameCaps"/>; 0 is no cap.</summary>
    public int FrameCap { get; set; }

    /// <summary>How strongly the red flash on a hit is drawn ("off", "low", "full").</summary>
    [JsonConverter(typeof(LowerCaseEnumConverter<FlashStrength>))]
    public FlashStrength DamageFlash { get; set; } = FlashStrength.Full;

    /// <summary>The camera's distance as a share of the game's, within the zoom range.</summary>
    public float CameraZoom { get; set; } = 1f;

    /// <summary>The settings in <paramref name="fields"/>; each value outside its range takes its default.</summary>
    public static DesktopSettings From(JsonFields fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var d = new DesktopSettings();
        return new DesktopSettings
        {
            Width = fields.Int("width", d.Width, MinWidth, MaxSide),
            Height = fields.Int("height", d.Height, MinHeight, MaxSide),
            Fullscreen = fields.Bool("fullscreen", d.Fullscreen),
            CameraShake = fields.Bool("cameraShake", d.CameraShake),
            ShowFps = fields.Bool("showFps", d.ShowFps),
            Controls = ControlBindings.From(fields.Object("controls")),
            MasterVolume = (float)fields.Number("masterVolume", d.MasterVolume, 0, 1),
            VSync = fields.Bool("vsync", d.VSync),
            FrameCap = fields.OneOf("frameCap", d.FrameCap, PlayerPreferences.FrameCaps),
            DamageFlash = fields.Choice("damageFlash", d.DamageFlash),
            CameraZoom = (float)fields.Number("cameraZoom", d.CameraZoom, PlayerPreferences.MinZoom, PlayerPreferences.MaxZoom),
        };
    }

    /// <summary>Hands the remembered choices to the game's preferences.</summary>
    public void CopyTo(PlayerPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.WindowSize = new WindowSize(Width, Height);
        preferences.DisplayMode = Fullscreen ? DisplayMode.Borderless : DisplayMode.Windowed;
        preferences.CameraShake = CameraShake;
        preferences.MasterVolume = MasterVolume;
        preferences.VSync = VSync;
        preferences.FrameCap = FrameCap;
        preferences.DamageFlash = DamageFlash;
        preferences.CameraZoom = CameraZoom;
    }

    /// <summary>Takes the game's current preferences, to be written at the next save.</summary>
    public void CopyFrom(PlayerPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        Width = Math.Clamp(preferences.WindowSize.Width, MinWidth, MaxSide);
        Height = Math.Clamp(preferences.WindowSize.Height, MinHeight, MaxSide);
        Fullscreen = preferences.DisplayMode == DisplayMode.Borderless;
        CameraShake = preferences.CameraShake;
        MasterVolume = preferences.MasterVolume;
        VSync = preferences.VSync;
        FrameCap = preferences.FrameCap;
        DamageFlash = preferences.DamageFlash;
        CameraZoom = preferences.CameraZoom;
    }
}
