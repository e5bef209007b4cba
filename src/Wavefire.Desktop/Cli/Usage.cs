namespace Wavefire.Desktop.Cli;

/// <summary>The text printed by --help.</summary>
public static class Usage
{
    /// <summary>The usage text with the folders in use.</summary>
    public static string Text(AppPaths paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        return $"""
            Usage: wavefire [options]

              --data-dir DIR     keep progress and the profile in DIR
              --size WxH         window size in pixels (default 1280x720)
              --fullscreen       borderless fullscreen at the desktop's resolution
              --windowed         a window (the size and mode are remembered)
              --no-vsync         do not wait for the display between frames
              --mute             no sound
              --frames N         quit after N frames
              --screenshot FILE  save the last frame as PNG
              --scene NAME       open scene NAME: Loading (the start, default), Gameplay,
                                 Showcase (the engine), Enemies (the enemy parade) or
                                 Horde (a crowd chasing the character; progress untouched)
              --horde N          enemies in the Horde scene (default 300)
              --frame-stats      print frame time, draw submission time, draw calls and
                                 meshes drawn and culled (median, p95, max) at exit
              --seed N           seed of the random source
              --fps              show the frame rate (F3 toggles it)
              --verbose          print every log line, not only warnings and errors
              --autoplay         let the automatic player play (the tutorial, then level after level)
              --version          print the version and quit
              --help             print this text and quit

            Keys: WASD or arrows move, hold the left mouse button to aim, F11 fullscreen, Esc pause.

            Folders:
            {paths.Describe()}
            """;
    }
}
