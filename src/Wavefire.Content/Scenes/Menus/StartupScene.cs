using Wavefire.Game;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>Builds the start-up scene: the loader that opens the gameplay scene at once, and the scene loader kept for the game.</summary>
/// <remarks>
/// The scene loader waits, switched off, until the gameplay scene switches it on: it then starts there,
/// as the game's first scene loader, and reloads the gameplay scene once behind its loading screen.
/// A gameplay scene opened directly has no scene loader and loads scenes without a loading screen.
/// </remarks>
public static class StartupScene
{
    /// <summary>Builds the scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        new Node(world, "Loading").AddComponent<Loading>();
        Node loader = LoadingScreen.Build(world).Node;
        loader.SetActive(false);
        world.KeepAcrossLoads(loader);
    }
}
