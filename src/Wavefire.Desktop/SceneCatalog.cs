using Wavefire.Content;
using Wavefire.Desktop.Cli;
using Wavefire.Desktop.Showcase;
using Wavefire.Platform;

namespace Wavefire.Desktop;

/// <summary>The scenes the program can open by name.</summary>
public static class SceneCatalog
{
    /// <summary>Every scene name, for --scene and its error message.</summary>
    public static IReadOnlyList<string> Names { get; } = [ShowcaseScene.Name, EnemyShowcase.Name, GameContent.GameplayScene];

    /// <summary>True when <paramref name="name"/> is a known scene.</summary>
    public static bool Has(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>Registers every scene's builder with <paramref name="world"/>.</summary>
    public static void Register(World world, Options options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ShowcaseScene.Register(world, options.BenchPrimitives);
        EnemyShowcase.Register(world);
        GameContent.Register(world);
    }
}
