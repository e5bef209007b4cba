/*
 * Takes a parsed command line through one whole session: checks, logs, settings, window, audio,
 * world, then the frame loop and the final saves. Run sets these up in order of need and hands
 * them to RunLoop, which reads input, steps the world and draws until the window closes, the game
 * asks to quit or the frame limit is reached. Each drawn frame is put on screen in the following
 * pass, so its timings are also completed one pass later. The settings object is shared:
 * command-line options change it first, and the loop then reads and changes the same instance.
 */
using System.Diagnostics;
using Raylib_cs;
using Wavefire.Autoplay;
using Wavefire.Content;
using Wavefire.Desktop.Audio;
using Wavefire.Desktop.Cli;
using Wavefire.Desktop.Input;
using Wavefire.Desktop.Rendering;
using Wavefire.Desktop.Settings;
using Wavefire.Desktop.Window;
using Wavefire.Game;
using Wavefire.Platform;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Sdk;

namespace Wavefire.Desktop;

/// <summary>Runs the game in a window: one world step and one drawn frame per loop.</summary>
public sealed class GameHost
{
    private readonly Options _options;
    private readonly AppPaths _paths;

    /// <summary>Creates the host for a parsed command line and the folders in use.</summary>
    public GameHost(Options options, AppPaths paths)
    {
        _options = options;
        _paths = paths;
    }

    /// <summary>The scene opened when --scene is not given.</summary>
    public static string DefaultScene => GameContent.StartupScene;

    /// <summary>Opens the window, runs until it closes (or --frames is reached) and returns the exit code.</summary>
    public int Run()
    {
        string scene = _options.Scene ?? DefaultScene;
        // Checked before any log or window is opened, so a mistyped name leaves the older logs
        // where they are and is reported on stderr.
        if (!SceneCatalog.Has(scene))
        {
            Console.Error.WriteLine($"wavefire: unknown scene '{scene}' (known: {string.Join(", ", SceneCatalog.Names)})");
            return Program.UsageError;
        }

        string data;
        try
        {
            data = SceneCatalog.DataFolderFor(scene, _paths.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"wavefire: cannot set up the {scene} scene's profile: {e.Message}");
            return Program.UsageError;
        }

        var log = new Log();
        var console = new ConsoleLogSink(_options.Verbose ? LogLevel.Info : LogLevel.Warning);
        log.AddSink(console);
        using FileLogSink file = RunLogs.Open(_paths.State, out IReadOnlyList<string> logProblems);
        // The file joins before the rotation problems are written, so those warnings land in it as
        // well as on the console.
        log.AddSink(file);
        foreach (string problem in logProblems)
        {
            log.Warning(problem);
        }

        RaylibTraceLog.Route(log);

        var store = new SettingsStore(_paths.Config, log);
        DesktopSettings settings = store.Load();
        // Options must be in the settings before PreferenceSync is built from them and the window
        // opens.
        ApplyOptions(settings);
        var preferences = new PlayerPreferences();
        var sync = new PreferenceSync(preferences, settings, store, _options.NoVsync);

        // Disposal runs in reverse order of declaration: audio first, then the window, then the
        // log file.
        using var window = new GameWindow(preferences);
        window.Open(log);
        using RaylibAudioBackend? audio = _options.Mute ? null : RaylibAudioBackend.Open(log);
        // Without --seed the tick count is used, so runs differ; a given seed is passed on
        // unchanged. With --mute, or when no audio backend comes back, the null backend takes its
        // place.
        var world = new World(new WorldOptions
        {
            Seed = _options.Seed ?? Environment.TickCount,
            DataFolder = data,
            AudioBackend = audio ?? (IAudioBackend)new NullAudioBackend(),
            ScreenWidth = GameWindow.Width,
            ScreenHeight = GameWindow.Height,
            Preferences = preferences,
        });
        // The world has a log of its own; sharing both sinks puts its lines beside the host's.
        world.Log.AddSink(console);
        world.Log.AddSink(file);
        GamepadMappings.LoadFrom(_paths.Config, world.Log);

        int frames = RunLoop(world, window, settings, sync, scene);

        // Closing the window is a quit too: the game's own save runs before the window goes.
        if (!world.QuitRequested)
        {
            QuitGame.Save(world);
        }

        sync.Save();
        world.Log.Info($"quit after {frames} frames");
        return 0;
    }

    private int RunLoop(World world, GameWindow window, DesktopSettings settings, PreferenceSync sync, string scene)
    {
        // Fonts and renderer are released when this method returns, while the window that Run owns
        // is still open.
        using var fonts = new FontSet(world.Log);
        var effects = new RenderEffects();
        using var renderer = new WorldRenderer(fonts, effects);
        var overlay = new OverlayPass(fonts);
        var frameRate = new FrameRateSwitch();
        var ads = new AdOverlayPass(fonts);
        var clock = new FrameClock();
        var focus = new FocusPause();
        var input = new InputRouter(settings.Controls);

        // A rebind is kept at once, not only at quit.
        input.BindingsChanged += sync.Save;
        AutoPlayer? autoplayer = _options.Autoplay ? new AutoPlayer(world) : null;
        FrameStats? stats = _options.FrameStats ? new FrameStats(_options.Frames ?? 1000) : null;
        var parts = new FrameParts();

        SceneCatalog.Register(world, _options);
        world.Scenes.LoadNow(scene);

        int frame = 0;
        double submitSeconds = 0;
        bool covered = false;
        bool closeAdverts = AdvertCloser.Serves(scene);
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            long readStart = FrameParts.Now();
            // raylib normally polls in EndDrawing, which this loop does not call, so events have
            // to be fetched by hand.
            Raylib.PollInputEvents();
            RawInput raw = RaylibInputReader.Read();
            double readSeconds = Stopwatch.GetElapsedTime(readStart).TotalSeconds;
            bool resized = window.Update(input.Pressed(world, ControlAction.Fullscreen, raw));

            // A change made in the settings last frame (or by F11 just now) shows in this frame.
            if (sync.TakeChange())
            {
                // The |= keeps a resize already seen by window.Update even when Apply reports
                // none.
                resized |= window.Apply();
                sync.ApplyTo(effects, clock);
            }

            if (resized)
            {
                world.Screen.Resize(GameWindow.Width, GameWindow.Height);
            }

            if (input.Pressed(world, ControlAction.FrameRate, raw))
            {
                settings.ShowFps = !settings.ShowFps;
            }

            overlay.ShowFps = settings.ShowFps && !frameRate.Apply(world, settings.ShowFps);

            double dt = clock.Next();
            sync.Tick(clock.RawDelta);
            // These figures belong to the previous frame, whose length is known only now that the
            // clock has ticked again. With --frames 3, samples can be taken in the second and
            // third passes, so at most two are added. Frames drawn while the SDK covered the game
            // are left out.
            if (frame > 0 && covered)
            {
                stats?.LeaveOut();
            }
            else if (frame > 0)
            {
                stats?.Add(clock.RawDelta, submitSeconds, renderer.DrawCalls, renderer.DrawnMeshes, renderer.CulledMeshes, renderer.Vertices, parts);
            }

            // Cleared only after the stats have read the previous frame's parts; that is why the
            // input time was held in readSeconds until here.
            parts.Clear();
            parts.Add(FramePart.Input, readSeconds);
            long t = FrameParts.Now();

            bool wasPaused = focus.Paused;
            // While this returns true the world is still stepped and drawn, but with zero time.
            if (focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), world.Time))
            {
                dt = 0;
            }

            // Reported only when the paused state flips, not on every frame spent in the
            // background.
            if (focus.Paused != wasPaused)
            {
                world.Sdk.AppOpen.ReportAppState(focus.Paused ? AppState.Background : AppState.Foreground);
            }

            // The automatic player replaces the routed input; the fullscreen and frame-rate
            // actions above are still read from the real devices.
            if (autoplayer != null)
            {
                autoplayer.Update();
            }
            else
            {
                input.Update(world, raw);
            }

            if (closeAdverts)
            {
                AdvertCloser.CloseWhenAllowed(world);
            }

            t = parts.Record(FramePart.Input, t);
            world.StepFrame(dt);
            // Taken after the step, so a shake raised in this step shows in the frame about to be
            // drawn.
            effects.Shake(world.Rendering.TakeShake());
            effects.Update((float)dt);
            t = parts.Record(FramePart.Step, t);
            renderer.Prepare(world, parts);
            double prepareSeconds = Stopwatch.GetElapsedTime(t).TotalSeconds;

            // The previous frame rasterised while this one stepped; it goes on screen now.
            if (frame > 0)
            {
                t = FrameParts.Now();
                Raylib.SwapScreenBuffer();
                parts.Record(FramePart.Swap, t);
            }

            // Kept for the next pass, which decides whether this frame counts in the stats.
            covered = world.Sdk.CoversGame;
            Raylib.BeginDrawing();
            long drawStart = FrameParts.Now();
            renderer.Draw(world, parts);
            t = FrameParts.Now();
            // Each part hands its batch to the driver before it is timed, so the cost lands where it was made.
            ads.Draw(world);
            Rlgl.DrawRenderBatchActive();
            t = parts.Record(FramePart.Ads, t);
            overlay.Draw(world, clock.RawDelta);
            Rlgl.DrawRenderBatchActive();
            parts.Record(FramePart.Overlay, t);
            // Preparing plus drawing; the swap between them is left out, so waiting for the
            // display does not count as submission.
            submitSeconds = prepareSeconds + Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
            frame++;
            // The frame is counted before the test, so --frames 1 stops after one drawn frame.
            // Without --frames the pattern fails and last stays false.
            bool last = _options.Frames is int n && frame >= n;
            if (last && _options.Screenshot != null)
            {
                ScreenCapture.Save(_options.Screenshot);
            }

            // Handed over, not waited for: the next step runs while the rasteriser draws this frame.
            DriverFlush.Flush();
            // No later pass will swap this frame, so it is shown here before leaving.
            if (last)
            {
                Raylib.SwapScreenBuffer();
                break;
            }
        }

        if (stats != null)
        {
            Console.WriteLine(stats.Summary());
        }

        return frame;
    }

    private void ApplyOptions(DesktopSettings settings)
    {
        // Size changes only when both numbers are given; otherwise the loaded one stays.
        if (_options.Width is int w && _options.Height is int h)
        {
            settings.Width = w;
            settings.Height = h;
        }

        // Null means the mode was not given and the loaded one stays; false is a real choice and
        // forces a window.
        if (_options.Fullscreen is bool full)
        {
            settings.Fullscreen = full;
        }

        // The option can only turn the label on; leaving it out keeps the loaded setting.
        if (_options.ShowFps)
        {
            settings.ShowFps = true;
        }
    }
}
