using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Showcase;

/// <summary>Turns a world-space bar to face the main camera every frame.</summary>
public sealed class FaceCamera : Behaviour
{
    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Camera.Main(World) is { } camera)
        {
            Node.Rotation = camera.Node.Rotation;
        }
    }
}
