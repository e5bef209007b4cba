using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Physics;

/// <summary>A collision or trigger volume on a node.</summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger volume (contacts, no push), false for a solid one.</summary>
    public bool IsTrigger { get; set; }
}
