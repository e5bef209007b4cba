using Raylib_cs;
using Wavefire.Desktop.Settings;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Window;

/// <summary>The program's window: opening it as the player's preferences say, F11, and following changes of mode, size and vsync.</summary>
/// <remarks>Fullscreen is borderless at the desktop's resolution: the monitor's mode is never changed.</remarks>
public sealed class GameWindow : IDisposable
{
    private readonly PlayerPreferences _preferences;
    private bool _vsync;

    /// <summary>Creates the window controller over the player's preferences (updated as the player resizes the window).</summary>
    public GameWindow(PlayerPreferences preferences)
    {
        _preferences = preferences;
    }

    /// <summary>The drawable width in pixels.</summary>
    public static int Width => Raylib.GetScreenWidth();

    /// <summary>The drawable height in pixels.</summary>
    public static int Height => Raylib.GetScreenHeight();

    /// <summary>True in borderless fullscreen.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window with the preferred size, mode and vsync and the game's icon (<paramref name="log"/> hears of a missing one), and offers the desktop's size among the window sizes.</summary>
    public void Open(Log log)
    {
        _vsync = _preferences.VSync;
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (_vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        WindowSize size = _preferences.WindowSize;
        Raylib.InitWindow(size.Width, size.Height, "Wavefire");
        Raylib.SetExitKey(KeyboardKey.Null);
        ShowIcon(log);
        Raylib.SetWindowMinSize(DesktopSettings.MinWidth, DesktopSettings.MinHeight);
        int monitor = Raylib.GetCurrentMonitor();
        _preferences.OfferDesktopSize(new WindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if (_preferences.DisplayMode == DisplayMode.Borderless)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <remarks>The icon is the PNG beside the program that the desktop entry shows too; without it the window keeps the desktop's default.</remarks>
    private static void ShowIcon(Log log)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "wavefire.png");
        if (!File.Exists(path))
        {
            log.Warning($"window icon {path} is missing; the window shows the desktop's default icon");
            return;
        }

        Image icon = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(icon))
        {
            log.Warning($"window icon {path} could not be read as PNG; the window shows the desktop's default icon");
            return;
        }

        // The window system takes 32-bit RGBA only.
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>Toggles fullscreen when <paramref name="toggleFullscreen"/> (the bound key, F11 by default) and remembers a size the player dragged the window to; true when the drawable size may have changed.</summary>
    public bool Update(bool toggleFullscreen)
    {
        if (toggleFullscreen)
        {
            _preferences.DisplayMode = IsFullscreen ? DisplayMode.Windowed : DisplayMode.Borderless;
        }

        bool resized = Raylib.IsWindowResized();
        if (resized && !IsFullscreen)
        {
            _preferences.WindowSize = new WindowSize(Width, Height);
        }

        return resized;
    }

    /// <summary>Brings the window to the preferred mode, size and vsync; true when the drawable size may have changed.</summary>
    public bool Apply()
    {
        bool changed = false;
        bool borderless = _preferences.DisplayMode == DisplayMode.Borderless;
        if (borderless != IsFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            changed = true;
        }

        // Leaving fullscreen restores the last windowed size; the preferred one may have changed meanwhile.
        WindowSize size = _preferences.WindowSize;
        if (!IsFullscreen && (changed || size != new WindowSize(Width, Height)))
        {
            Raylib.SetWindowSize(size.Width, size.Height);
            changed = true;
        }

        if (_preferences.VSync != _vsync)
        {
            _vsync = _preferences.VSync;
            if (_vsync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        return changed;
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.CloseWindow();
}
