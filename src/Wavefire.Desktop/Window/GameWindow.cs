using Raylib_cs;
using Wavefire.Desktop.Settings;

namespace Wavefire.Desktop.Window;

/// <summary>The program's window: opening, F11 borderless fullscreen, and remembering its size and mode.</summary>
/// <remarks>Fullscreen is borderless at the desktop's resolution: the monitor's mode is never changed.</remarks>
public sealed class GameWindow : IDisposable
{
    private readonly DesktopSettings _settings;

    /// <summary>Creates the window controller over the remembered settings (updated as the window changes).</summary>
    public GameWindow(DesktopSettings settings)
    {
        _settings = settings;
    }

    /// <summary>The drawable width in pixels.</summary>
    public static int Width => Raylib.GetScreenWidth();

    /// <summary>The drawable height in pixels.</summary>
    public static int Height => Raylib.GetScreenHeight();

    /// <summary>True in borderless fullscreen.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window with the remembered size and mode.</summary>
    public void Open(bool vsync)
    {
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_settings.Width, _settings.Height, "Wavefire");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DesktopSettings.MinWidth, DesktopSettings.MinHeight);
        if (_settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Toggles fullscreen when <paramref name="toggleFullscreen"/> (the bound key, F11 by default) and remembers a new windowed size; true when the drawable size may have changed.</summary>
    public bool Update(bool toggleFullscreen)
    {
        bool changed = Raylib.IsWindowResized();
        if (toggleFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            _settings.Fullscreen = IsFullscreen;
            changed = true;
        }

        if (changed && !IsFullscreen)
        {
            _settings.Width = Width;
            _settings.Height = Height;
        }

        return changed;
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.CloseWindow();
}
