using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Desktop.Showcase;

/// <summary>Moves the camera rig after its target each frame, with a little lag.</summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>What the rig follows.</summary>
    public Node? Target { get; set; }

    /// <summary>How quickly the rig catches up (per second).</summary>
    public float Sharpness { get; set; } = 6f;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Target is not { IsAlive: true })
        {
            return;
        }

        float t = 1f - MathF.Exp(-Sharpness * World.Time.DeltaTime);
        Node.Position = Vector3.Lerp(Node.Position, Target.Position, t);
    }
}
