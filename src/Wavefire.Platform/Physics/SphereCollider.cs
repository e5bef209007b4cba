namespace Wavefire.Platform.Physics;

/// <summary>A ball; it scales by the largest axis of its node's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The centre in the node's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The radius before scaling.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override void ComputeShape(out WorldShape shape)
    {
        Vector3 c = Vector3.Transform(Center, Node.LocalToWorld);
        shape = WorldShape.Capsule(c, c, Radius * MaxScale(Node.LossyScale));
    }
}
