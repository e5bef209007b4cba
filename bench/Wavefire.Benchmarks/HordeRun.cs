using Wavefire.Content;
using Wavefire.Content.Scenes.Horde;
using Wavefire.Platform;

namespace Wavefire.Benchmarks;

/// <summary>A horde fight on the shipped gameplay scene, warmed up and stepped one 0.02 s frame at a time.</summary>
internal sealed class HordeRun
{
    /// <summary>The frame length the game steps at.</summary>
    public const double Dt = 0.02;

    private const int StartLimit = 2000;
    private readonly World _world;
    private readonly HordeFight _fight;

    /// <summary>Opens the scene with a main-game profile, starts the fight and plays <paramref name="warmUp"/> frames of it.</summary>
    public HordeRun(int enemies, int bullets, int warmUp)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), HordeFight.Progress);
        _world = new World(new WorldOptions
        {
            Seed = 7,
            DataFolder = data,
            ConfigFolder = Path.Combine(data, "config"),
            ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        GameContent.Register(_world);
        HordeFight.Register(_world, new HordeSettings { Enemies = enemies, Bullets = bullets });
        _world.Scenes.LoadNow(HordeFight.SceneName);
        _fight = _world.FindFirst<HordeFight>() ?? throw new InvalidOperationException("the horde scene has no fight");
        for (int i = 0; i < StartLimit && !_fight.Started; i++)
        {
            Step();
        }

        if (!_fight.Started)
        {
            throw new InvalidOperationException("the horde fight never started");
        }

        for (int i = 0; i < warmUp; i++)
        {
            Step();
        }
    }

    /// <summary>The fight's world.</summary>
    public World World => _world;

    /// <summary>The fight.</summary>
    public HordeFight Fight => _fight;

    /// <summary>How many subtrees the world has cloned and tweens it has made: it moves only while a pool grows past a new peak.</summary>
    public int Grown => _world.ClonesMade + _world.Tweens.Made;

    /// <summary>One frame of 0.02 s (one physics step); a full-screen ad is closed as a player would close it.</summary>
    public void Step()
    {
        if (_world.Sdk.Ads.Showing is { DoneWith: true } ad)
        {
            ad.Close();
        }

        _world.StepFrames(1, Dt);
    }

    /// <summary>Ends the world.</summary>
    public void Shutdown() => _world.Shutdown();
}
