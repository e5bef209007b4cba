using Wavefire.Content.Scenes;

namespace Wavefire.Content;

/// <summary>Registers the game's scenes with a world, as the editor's build settings would.</summary>
public static class GameContent
{
    /// <summary>The start-up scene, which opens the gameplay scene.</summary>
    public const string StartupScene = "Loading";

    /// <summary>The scene the game plays in.</summary>
    public const string GameplayScene = "Gameplay";

    /// <summary>Registers every scene of the game.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Maps.MapComponentTypes.Register(world);
        world.Scenes.Register(StartupScene, Scenes.Menus.StartupScene.Build);
        world.Scenes.Register(GameplayScene, GameplaySceneBuilder.Build);
    }
}
