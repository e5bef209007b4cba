using Wavefire.Content;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Sdk;

namespace Wavefire.Content.Tests;

/// <summary>A headless world over the game's real resources with its scenes registered.</summary>
public static class ContentWorld
{
    /// <summary>A world that reads the shipped resources (copied beside the tests).</summary>
    public static World Create(string? dataFolder = null, IAudioBackend? audio = null)
    {
        World world = TestWorld.Create(resourcesFolder: Path.Combine(AppContext.BaseDirectory, "Resources"), dataFolder: dataFolder, audio: audio);
        GameContent.Register(world);
        return world;
    }

    /// <summary>Plays <paramref name="frames"/> frames of 0.02 s: a full-screen ad is closed once its close control works, a video once watched.</summary>
    /// <remarks>A full-screen ad suspends the game, so the frames it covers are stepped on top and not counted.</remarks>
    public static void Play(this World world, int frames)
    {
        for (int played = 0; played < frames;)
        {
            if (world.Sdk.Ads.Showing is { DoneWith: true } ad)
            {
                ad.Close();
            }

            bool covered = world.Sdk.CoversGame;
            world.Steps(1);
            played += covered ? 0 : 1;
        }
    }
}
