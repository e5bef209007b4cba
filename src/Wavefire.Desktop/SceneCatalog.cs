using Wavefire.Content;
using Wavefire.Content.Scenes.Horde;
using Wavefire.Desktop.Cli;
using Wavefire.Desktop.Showcase;
using Wavefire.Platform;

namespace Wavefire.Desktop;

/// <summary>The scenes the program can open by name.</summary>
public static class SceneCatalog
{
    /// <summary>Every scene name, for --scene and its error message.</summary>
    public static IReadOnlyList<string> Names { get; } = [GameContent.StartupScene, GameContent.GameplayScene, ShowcaseScene.Name, EnemyShowcase.Name, HordeFight.SceneName];

    /// <summary>True when <paramref name="name"/> is a known scene.</summary>
    public static bool Has(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>Registers every scene's builder with <paramref name="world"/>.</summary>
    public static void Register(World world, Options options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ShowcaseScene.Register(world, options.BenchPrimitives);
        EnemyShowcase.Register(world);
        GameContent.Register(world);
        HordeSettings horde = new();
        HordeFight.Register(world, horde with { Enemies = options.HordeEnemies ?? horde.Enemies });
    }

    /// <summary>The data folder <paramref name="scene"/> plays in: the player's own, except for the horde, which gets a throwaway profile.</summary>
    /// <remarks>The horde needs a profile past the tutorial and spends and earns as it fights: neither may touch the player's progress.</remarks>
    /// <exception cref="IOException">The throwaway profile cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The temporary folder is not writable.</exception>
    public static string DataFolderFor(string scene, string playerData)
    {
        if (scene != HordeFight.SceneName)
        {
            return playerData;
        }

        string folder = Path.Combine(Path.GetTempPath(), "wavefire-horde", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "data.json"), HordeFight.Progress);
        return folder;
    }
}
