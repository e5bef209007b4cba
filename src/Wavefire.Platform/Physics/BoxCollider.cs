namespace Wavefire.Platform.Physics;

/// <summary>A box aligned with its node's axes; it turns and scales with the node.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The centre in the node's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The full size before scaling.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        Vector3 c = Vector3.Transform(Center, Node.LocalToWorld);
        shape = WorldShape.Box(c, Node.Rotation, Size * 0.5f * Node.LossyScale);
    }
}
