using Wavefire.Content;

namespace Wavefire.Content.Tests;

/// <summary>A headless world over the game's real resources with its scenes registered.</summary>
public static class ContentWorld
{
    /// <summary>A world that reads the shipped resources (copied beside the tests).</summary>
    public static World Create(string? dataFolder = null)
    {
        World world = TestWorld.Create(resourcesFolder: Path.Combine(AppContext.BaseDirectory, "Resources"), dataFolder: dataFolder);
        GameContent.Register(world);
        return world;
    }
}
