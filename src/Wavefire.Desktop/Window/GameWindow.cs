using Raylib_cs;
using Wavefire.Desktop.Settings;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Window;

/// <summary>The program's window: opening it with the game's icon, F11 borderless fullscreen, and remembering its size and mode.</summary>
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

    /// <summary>Opens the window with the remembered size and mode and the game's icon; <paramref name="log"/> hears of a missing icon.</summary>
    public void Open(bool vsync, Log log)
    {
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_settings.Width, _settings.Height, "Wavefire");
        Raylib.SetExitKey(KeyboardKey.Null);
        ShowIcon(log);
        Raylib.SetWindowMinSize(DesktopSettings.MinWidth, DesktopSettings.MinHeight);
        if (_settings.Fullscreen)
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
