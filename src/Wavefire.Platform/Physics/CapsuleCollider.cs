namespace Wavefire.Platform.Physics;

/// <summary>A capsule: a cylinder with round ends along one of the node's axes.</summary>
/// <remarks>The radius scales by the largest axis of the node's scale, the height by the capsule's own axis.</remarks>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    /// <summary>The full height, ends included, before scaling.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis the capsule runs along: 0 X, 1 Y (the default), 2 Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        Vector3 scale = Node.LossyScale;
        float r = Radius * MaxScale(scale);
        int axis = Math.Clamp(Direction, 0, 2);
        Vector3 local = axis switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        float half = MathF.Max(0, (Height * MathF.Abs(scale[axis]) * 0.5f) - r);
        Vector3 c = Vector3.Transform(Center, Node.LocalToWorld);
        Vector3 dir = Vector3.Transform(local, Node.Rotation);
        shape = WorldShape.Capsule(c - (dir * half), c + (dir * half), r);
    }
}
