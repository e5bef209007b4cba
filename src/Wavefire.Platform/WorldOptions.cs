using Wavefire.Platform.Audio;
using Wavefire.Platform.Runtime;

namespace Wavefire.Platform;

/// <summary>How a world is set up: seed, folders, audio backend, screen size.</summary>
public sealed class WorldOptions
{
    /// <summary>The seed of the world's random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The persistent data folder; null means the platform default (see <see cref="Storage.DataFolders"/>).</summary>
    public string? DataFolder { get; init; }

    /// <summary>The settings folder; null means the platform default (see <see cref="Storage.DataFolders.Config"/>).</summary>
    public string? ConfigFolder { get; init; }

    /// <summary>The resources folder; null means "Resources" beside the program.</summary>
    public string? ResourcesFolder { get; init; }

    /// <summary>Where sound goes; null means silence.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>The player's preferences, shared with the program that applies them; null means fresh defaults.</summary>
    public PlayerPreferences? Preferences { get; init; }

    /// <summary>The screen width in pixels.</summary>
    public int ScreenWidth { get; init; } = 1280;

    /// <summary>The screen height in pixels.</summary>
    public int ScreenHeight { get; init; } = 720;
}
