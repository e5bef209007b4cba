/*
 * Runs the game world frame by frame from a fresh data folder until an app-open advert shows, then
 * checks which title AdTitles gives it. The constructor builds the world and loads the scene, and
 * Frames feeds input and steps time. WaitForAppOpenAd and CloseAdAndLoadTheNext move from one
 * advert to the next by polling Showing. Closing dereferences Showing, so a wait has to come
 * first.
 */
using Raylib_cs;
using Wavefire.Desktop.Cli;
using Wavefire.Desktop.Input;
using Wavefire.Desktop.Rendering;
using Wavefire.Platform;
using Wavefire.Platform.Sdk;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>The app-open advert of the shipped game, from a brand-new profile, as the program shows and titles it.</summary>
public sealed class AdTitleTests : IDisposable
{
    private readonly World _world;
    private readonly InputRouter _input = new(new ControlBindings());

    public AdTitleTests()
    {
        // The test framework makes a new instance for each test, so the random folder name keeps
        // one test's saved profile out of the next.
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        _world = new World(new WorldOptions
        {
            Seed = 1,
            DataFolder = data,
            ConfigFolder = Path.Combine(data, "config"),
            ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        Assert.True(Options.TryParse([], out Options options, out _));
        SceneCatalog.Register(_world, options);
        _world.Scenes.LoadNow("Gameplay");
    }

    public void Dispose() => _world.Shutdown();

    private AdOverlay? Showing => _world.Sdk.Ads.Showing;

    private void Frames(int count, RawInput raw = default)
    {
        for (int i = 0; i < count; i++)
        {
            _input.Update(_world, raw);
            _world.StepFrame(0.02);
            // Only the first frame gets the input: a key press passed with a count of 5 is not
            // pressed again in the other four.
            raw = default;
        }
    }

    private void WaitForAppOpenAd(RawInput raw = default)
    {
        // At 0.02 s a frame this gives up after 20 simulated seconds, and the assertion below then
        // fails instead of the test hanging.
        for (int i = 0; i < 1000 && Showing == null; i++)
        {
            Frames(1, raw);
        }

        Assert.Equal(AdKind.AppOpen, Showing?.Kind);
    }

    private void CloseAdAndLoadTheNext()
    {
        for (int i = 0; i < 1000 && !Showing!.CanClose; i++)
        {
            Frames(1);
        }

        Assert.True(Showing!.Close());
        Frames(200);
        Assert.Null(Showing);
    }

    [Fact]
    public void The_advert_over_a_first_launch_does_not_greet_a_returning_player_but_one_after_a_return_does()
    {
        WaitForAppOpenAd();
        Assert.Equal(AdTitles.Plain, AdTitles.For(Showing!));

        CloseAdAndLoadTheNext();
        // Going to the background and back is the only thing that sets this second advert apart
        // from the first, so the changed title must come from it.
        _world.Sdk.AppOpen.ReportAppState(AppState.Background);
        _world.Sdk.AppOpen.ReportAppState(AppState.Foreground);
        WaitForAppOpenAd();
        Assert.Equal(AdTitles.Return, AdTitles.For(Showing!));
    }

    [Fact]
    public void The_L_key_shows_the_loaded_app_open_advert()
    {
        WaitForAppOpenAd();
        CloseAdAndLoadTheNext();

        Frames(1, RawInput.KeyPress(KeyboardKey.L));
        Frames(2);

        Assert.Equal(AdKind.AppOpen, Showing?.Kind);
        Assert.Equal(AdTitles.Plain, AdTitles.For(Showing!));
    }
}
