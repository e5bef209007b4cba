/*
 * Builds the text that --help prints, as one string made fresh on each call and returned rather
 * than written, so the caller picks the stream. Nearly everything in it is fixed wording. Only the
 * folder list and the closing sentence about logs are filled in, from the paths passed in and from
 * the constants and naming rule in RunLogs.
 */
namespace Wavefire.Desktop.Cli;

/// <summary>The text printed by --help.</summary>
public static class Usage
{
    /// <summary>The usage text with the folders in use.</summary>
    public static string Text(AppPaths paths)
    {
        // Stops a null here with the parameter's name, before the interpolation below calls
        // Describe on it.
        ArgumentNullException.ThrowIfNull(paths);
        // The indentation of the closing quotes is cut from each literal line, but not from text
        // that is filled in, so Describe has to bring its own indentation after its first line.
        // Options, default keys and scene names are typed by hand: a change to the defaults in
        // ControlBindings must be repeated here. The last sentence follows RunLogs by itself; with
        // Kept at 5 it reads "the last 5 runs: wavefire.log is the latest, wavefire.1.log the one
        // before". A literal brace would start an interpolation.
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
              --frame-stats      print frame time, draw submission time, draw calls,
                                 meshes drawn and culled and vertices submitted
                                 (median, p95, max) at exit
              --seed N           seed of the random source
              --fps              show the frame rate (F3 toggles it)
              --verbose          print every log line, not only warnings and errors
              --autoplay         let the automatic player play (the tutorial, then level after level)
              --version          print the version and quit
              --help, -h         print this text and quit

            For measuring:
              --bench-primitives N  add N lit primitives to the Showcase scene

            Keys (the defaults; rebind them under Settings > CONTROLS, kept in settings.json):
              W A S D or arrows  move
              left mouse         hold to aim and fire toward the cursor; click the buttons
              Space              fire toward the cursor
              R                  reload
              Esc                pause, or back out of a panel (never quits)
              F11                borderless fullscreen on or off
              F3                 frame rate shown or hidden
              L                  show the app-open advert
              = and -            camera closer or farther (also the mouse wheel)

            Gamepad:
              left stick         move
              right stick        aim and fire
              A                  press the chosen button
              X                  reload
              B                  back out of a panel
              RB and LB          camera closer or farther
              Start              pause, or back out of a panel
              D-pad              choose a button

            Environment:
              WAVEFIRE_DATA_DIR  the data folder (--data-dir wins over it)
              XDG_DATA_HOME, XDG_CONFIG_HOME, XDG_STATE_HOME
                                 where the data, settings and logs folders go

            Folders:
            {paths.Describe()}

            The logs folder keeps the last {RunLogs.Kept} runs: {RunLogs.Current} is the latest, {RunLogs.Name(1)} the one before.
            """;
    }
}
