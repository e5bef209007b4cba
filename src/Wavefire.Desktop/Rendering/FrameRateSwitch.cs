using Wavefire.Game;
using Wavefire.Platform;

namespace Wavefire.Desktop.Rendering;

/// <summary>Shows the frame rate the scene's own way when it has a frame-rate overlay, else with the desktop's label.</summary>
/// <remarks>The overlay is looked up again only after a scene load, not every frame.</remarks>
public sealed class FrameRateSwitch
{
    private int _loadSeen = -1;
    private ShowFPS? _sceneOverlay;

    /// <summary>Applies <paramref name="show"/>; true when the scene's overlay draws it this frame (the desktop label stays hidden).</summary>
    /// <remarks>A full-screen ad suspends the scene's overlay with its last label, so the desktop label stands in meanwhile.</remarks>
    public bool Apply(World world, bool show)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Scenes.LoadCount != _loadSeen || _sceneOverlay is { IsAlive: false })
        {
            _loadSeen = world.Scenes.LoadCount;
            _sceneOverlay = world.FindFirst<ShowFPS>();
        }

        if (_sceneOverlay == null)
        {
            return false;
        }

        _sceneOverlay.Enabled = show;
        return !world.Sdk.CoversGame;
    }
}
