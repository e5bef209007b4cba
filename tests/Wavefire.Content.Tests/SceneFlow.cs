using System.Text.Json;
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The shipped game started from a progress file, opened as the player opens it (through the start-up scene and its scene loader) or the gameplay scene on its own.</summary>
public sealed class SceneFlow : IDisposable
{
    /// <summary>A profile past the tutorial, on the first map with the starting gun.</summary>
    public const string MainGame = """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""";

    private readonly string _data;

    /// <summary>Writes <paramref name="progress"/> (none: a fresh profile) and opens the game; <paramref name="withLoader"/> goes through the start-up scene.</summary>
    public SceneFlow(string? progress, bool withLoader = false)
    {
        _data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        if (progress != null)
        {
            File.WriteAllText(SavePath, progress);
        }

        World = ContentWorld.Create(_data);
        if (withLoader)
        {
            World.Scenes.LoadNow(GameContent.StartupScene);
            StepUntil(() => World.Scenes.LoadCount == 3, 200, "the start-up scene never reached the game");
        }
        else
        {
            World.Scenes.LoadNow(GameContent.GameplayScene);
        }

        // The start button grows in a second after the menu opens.
        World.Play(80);
    }

    /// <summary>The game's world.</summary>
    public World World { get; }

    /// <summary>The progress file.</summary>
    public string SavePath => Path.Combine(_data, Lsmanager.FileName);

    /// <summary>The coins the progress file holds.</summary>
    public int SavedCoins => Saved("Coin").GetInt32();

    /// <inheritdoc/>
    public void Dispose() => World.Shutdown();

    /// <summary>The panel named <paramref name="name"/>.</summary>
    public Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    /// <summary>Taps <paramref name="node"/>.</summary>
    public void Tap(Node node) => Tests.Tap.On(World, node);

    /// <summary>Taps the first shown node named <paramref name="name"/>.</summary>
    public void Tap(string name) => Tests.Tap.On(World, name);

    /// <summary>Steps one frame at a time until <paramref name="done"/>, at most <paramref name="limit"/> frames; fails with <paramref name="what"/>.</summary>
    public int StepUntil(Func<bool> done, int limit, string what)
    {
        int steps = 0;
        for (; steps < limit && !done(); steps++)
        {
            World.Play(1);
        }

        Assert.True(done(), what);
        return steps;
    }

    /// <summary>The value the progress file holds under <paramref name="key"/>.</summary>
    public JsonElement Saved(string key)
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(SavePath));
        return file.RootElement.GetProperty(key).Clone();
    }
}
