using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests;

/// <summary>A headless world for tests: seeded random, captured log, a temporary data folder, no sound.</summary>
public static class TestWorld
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, MemoryLogSink> Sinks = new();

    /// <summary>A fresh headless world whose log lines are kept in memory.</summary>
    /// <param name="seed">The random seed.</param>
    /// <param name="resourcesFolder">The resources folder, or null for the program's.</param>
    /// <param name="dataFolder">The persistent data folder, or null for a fresh temporary one (a second world may share the first's).</param>
    /// <param name="audio">A sound device stand-in, or null for none.</param>
    public static World Create(int seed = 1, string? resourcesFolder = null, string? dataFolder = null, Wavefire.Platform.Audio.IAudioBackend? audio = null)
    {
        string data = dataFolder ?? Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var world = new World(new WorldOptions { Seed = seed, DataFolder = data, ConfigFolder = Path.Combine(data, "config"), ResourcesFolder = resourcesFolder, AudioBackend = audio });
        var sink = new MemoryLogSink();
        world.Log.AddSink(sink);
        Sinks.Add(world, sink);
        return world;
    }

    /// <summary>The log lines captured for <paramref name="world"/>.</summary>
    public static MemoryLogSink Log(World world) => Sinks.TryGetValue(world, out MemoryLogSink? s) ? s : throw new ArgumentException("not a test world");

    /// <summary>Steps whole frames of one physics step each (0.02 s).</summary>
    public static void Steps(this World world, int frames) => world.StepFrames(frames, 0.02);
}
