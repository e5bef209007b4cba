using Wavefire.Game;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>Builds the start-up scene: a dark screen whose loader opens the gameplay scene at once.</summary>
public static class StartupScene
{
    /// <summary>Builds the scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        new Node(world, "Loading").AddComponent<Loading>();
    }
}
