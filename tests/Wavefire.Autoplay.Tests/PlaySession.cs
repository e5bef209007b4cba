using System.Diagnostics;
using System.Text.Json;
using Wavefire.Autoplay;
using Wavefire.Content;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Autoplay.Tests;

/// <summary>The shipped game from its start-up scene, played by the automatic player on a fixed frame step, with a watchdog.</summary>
public sealed class PlaySession : IDisposable
{
    /// <summary>One frame: one physics step.</summary>
    public const double FrameSeconds = 0.02;

    private readonly ProgressWatch _watch;

    /// <summary>Starts the game on an empty data folder, on one holding <paramref name="progress"/> as its progress file, or on <paramref name="dataFolder"/> as an earlier session left it.</summary>
    public PlaySession(IEnumerable<Errand>? errands, string? progress = null, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        if (progress != null)
        {
            File.WriteAllText(Path.Combine(DataFolder, "data.json"), progress);
        }

        World = TestWorld.Create(resourcesFolder: Path.Combine(AppContext.BaseDirectory, "Resources"), dataFolder: DataFolder);
        World.Clock.Set(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Local));
        GameContent.Register(World);
        World.Scenes.LoadNow(GameContent.StartupScene);
        Player = new AutoPlayer(World, errands);
        _watch = new ProgressWatch(World);
    }

    /// <summary>The world played.</summary>
    public World World { get; }

    /// <summary>The player.</summary>
    public AutoPlayer Player { get; }

    /// <summary>The data folder.</summary>
    public string DataFolder { get; }

    /// <summary>Game seconds played so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>Wall time spent stepping.</summary>
    public TimeSpan Wall { get; private set; }

    /// <summary>The warnings and errors the game logged.</summary>
    public IEnumerable<string> Complaints =>
        TestWorld.Log(World).Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Level + ": " + l.Message);

    /// <summary>Plays until <paramref name="done"/> holds; fails with the player's view when nothing moves for a minute or the time runs out.</summary>
    public void PlayUntil(Func<bool> done, string what, double maxSeconds)
    {
        var clock = Stopwatch.StartNew();
        double end = Seconds + maxSeconds;
        try
        {
            while (!done())
            {
                Assert.True(Seconds < end, $"{what}: not reached in {maxSeconds} s. {Player.Describe()}");
                Player.Update();
                World.StepFrame(FrameSeconds);
                Seconds += FrameSeconds;
                Assert.False(_watch.Check(FrameSeconds), $"{what}: no progress for {_watch.Stalled:0} s at {Seconds:0} s. {Player.Describe()}");
            }
        }
        finally
        {
            Wall += clock.Elapsed;
        }
    }

    /// <summary>Plays on for <paramref name="seconds"/>, e.g. while rewarded coins fly into the counter.</summary>
    public void PlayFor(double seconds)
    {
        double end = Seconds + seconds;
        PlayUntil(() => Seconds >= end, "the time to pass", seconds + 1);
    }

    /// <inheritdoc/>
    public void Dispose() => World.Shutdown();

    /// <summary>The coin balance the store holds now.</summary>
    public static int Balance => DataManager.Instance?.Coin ?? 0;

    /// <summary>Whether the panel named <paramref name="name"/> is up.</summary>
    public static bool PanelUp(string name) => PanelCtrl.Instance?.ListPanels.Find(p => p.Name == name) is { ActiveInHierarchy: true };

    /// <summary>True on the main menu of the main game.</summary>
    public static bool OnMainGameMenu => DataManager.Instance is { GamePlayMode: true } && PanelUp("MainMenuPannel") && !PanelUp("TutorialPanel");

    /// <summary>The progress file as saved now.</summary>
    public JsonElement Saved()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "data.json")));
        return doc.RootElement.Clone();
    }
}
