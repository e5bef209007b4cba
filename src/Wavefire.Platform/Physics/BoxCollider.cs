namespace Wavefire.Platform.Physics;

/// <summary>A box aligned with its node's axes; it turns and scales with the node.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The centre in the node's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The full size before scaling.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void ComputeShape(out WorldShape shape)
    {
        Vector3 c = Vector3.Transform(Center, Node.LocalToWorld);
        shape = WorldShape.Box(c, Node.Rotation, Size * 0.5f * Node.LossyScale);
    }
}
