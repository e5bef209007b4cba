namespace Wavefire.Platform.Scene;

/// <remarks>
/// Axes: +X right, +Y up, +Z forward. World values are cached and worked out again when read after a
/// change of the node or of an ancestor: a change only stamps the node, so moving a body does not walk
/// its model's parts, and a read checks the stamps up the chain (at once when nothing moved anywhere
/// since the node was last checked).
/// </remarks>
public sealed partial class Node
{
    private readonly PoseClock _clock;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private long _changedAt;
    private long _computedAt = -1;
    private long _checkedAt = -1;
    private bool _reported;
    private int _poseVersion;
    private Matrix4x4 _worldToLocal;
    private bool _hasWorldToLocal;

    /// <summary>Increases whenever the world pose of this node may have changed since it was last read.</summary>
    public int PoseVersion
    {
        get
        {
            Clean();
            return _poseVersion;
        }
    }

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

    /// <summary>Sets the local rotation to one already normalized, sparing the setter's second normalization.</summary>
    internal void SetNormalizedLocalRotation(Quaternion normalized)
    {
        _localRotation = normalized;
        MarkDirty();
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

    /// <summary>Stamps a change of the local pose or of the parent.</summary>
    /// <remarks>While physics tracks moves for ray casts, the colliders below are listed as moved too.</remarks>
    private void MarkDirty()
    {
        PoseClock clock = _clock;
        clock.Changes++;
        _changedAt = ++clock.Serial;
        if (World.Physics.IsTracking)
        {
            ReportMove();
        }
    }

    /// <remarks>A node already reported and not read since has had its colliders listed, and so has every node below it.</remarks>
    private void ReportMove()
    {
        if (_reported)
        {
            return;
        }

        _reported = true;
        if (HasCollider)
        {
            World.Physics.NodeChanged(this);
        }

        List<Node> children = _children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].ReportMove();
        }
    }

    private void Clean()
    {
        if (_checkedAt != _clock.Changes)
        {
            Check();
        }
    }

    /// <summary>Works out the world pose again if the node or an ancestor changed since it last was.</summary>
    private void Check()
    {
        Node? parent = _parent;
        long basis = _changedAt;
        if (parent != null)
        {
            parent.Clean();
            basis = Math.Max(basis, parent._computedAt);
        }

        if (basis > _computedAt)
        {
            Recompute(parent);
        }

        _reported = false;
        _checkedAt = _clock.Changes;
    }

    private void Recompute(Node? parent)
    {
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = local * parent._localToWorld;
            _worldRotation = Quaternion.Normalize(parent._worldRotation * _localRotation);
            _lossyScale = parent._lossyScale * _localScale;
        }

        _computedAt = ++_clock.Serial;
        _poseVersion++;
        _hasWorldToLocal = false;
    }
}
