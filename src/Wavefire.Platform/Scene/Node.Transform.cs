namespace Wavefire.Platform.Scene;

/// <remarks>
/// Axes: +X right, +Y up, +Z forward. World values are cached and recomputed lazily; a node that is
/// clean has clean ancestors, so marking a node dirty can stop at an already-dirty one.
/// </remarks>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private bool _dirty = true;
    private Matrix4x4 _worldToLocal;
    private bool _hasWorldToLocal;

    /// <summary>Increases whenever the world pose of this node may have changed since it was last read.</summary>
    public int PoseVersion { get; private set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Clean();
            return _localToWorld.Translation;
        }
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Vector3.Transform(value, _parent.WorldToLocal);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            Clean();
            return _worldRotation;
        }
        set
        {
            LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    /// <summary>The world scale, ignoring skew.</summary>
    /// <remarks>Kept with the world matrix, so physics reads it every step without walking the ancestors.</remarks>
    public Vector3 LossyScale
    {
        get
        {
            Clean();
            return _lossyScale;
        }
    }

    /// <summary>The matrix from local to world space (row vectors: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Clean();
            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>, kept until the pose changes.</summary>
    /// <remarks>Children placed by world position under a still parent (or one several times a step) reuse it instead of inverting anew.</remarks>
    private Matrix4x4 WorldToLocal
    {
        get
        {
            Clean();
            if (!_hasWorldToLocal)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _hasWorldToLocal = true;
            }

            return _worldToLocal;
        }
    }

    /// <summary>The world direction of local +Z; setting it turns the node to face that way.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The world direction of local +X.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The world direction of local +Y.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the node so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns the node so its forward axis points at <paramref name="target"/> with the given up.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        Vector3 dir = target - Position;
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = MathUtil.LookRotation(dir, up);
        }
    }

    /// <summary>Moves the node by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates by Euler degrees about the node's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.Euler(eulerDegrees);

    /// <summary>A point from local to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A point from world to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A direction from local to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <remarks>
    /// A dirty node's version has moved since its pose was last read, and so has every node's below
    /// it, so the walk visits only clean nodes and a pose read before the next change sees one bump.
    /// </remarks>
    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        PoseVersion++;
        _dirty = true;
        _hasWorldToLocal = false;
        if (HasCollider && World.Physics.IsTracking)
        {
            World.Physics.NodeChanged(this);
        }

        List<Node> children = _children;
        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            if (!child._dirty)
            {
                child.MarkDirty();
            }
        }
    }

    private void Clean()
    {
        if (!_dirty)
        {
            return;
        }

        Matrix4x4 local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }

        _dirty = false;
    }
}
