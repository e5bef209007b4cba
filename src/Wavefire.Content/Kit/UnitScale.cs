using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Kit;

/// <summary>Holds an interface piece at scale one inside its parent.</summary>
/// <remarks>A pool parents what it hands out keeping the world scale, which on a scaled screen canvas would grow or shrink the piece.</remarks>
public sealed class UnitScale : Behaviour
{
    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Node.LocalScale != Vector3.One)
        {
            Node.LocalScale = Vector3.One;
        }
    }
}
