namespace Wavefire.Platform.Physics;

/// <summary>A ball; it scales by the largest axis of its node's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    /// <summary>The radius before scaling.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        Vector3 c = Vector3.Transform(Center, Node.LocalToWorld);
        shape = WorldShape.Capsule(c, c, Radius * MaxScale(Node.LossyScale));
    }
}
