using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Physics;

/// <summary>A collision or trigger volume on a node.</summary>
/// <remarks>
/// The collider belongs to the nearest <see cref="Rigidbody"/> on its node or its ancestors; a pair
/// of colliders is tested only when at least one of them has a body, and never within one body.
/// </remarks>
public abstract class Collider : Component
{
    [NonSerialized]
    internal int Id;

    [NonSerialized]
    internal int Index = -1;

    /// <summary>Bumped each time the collider stops being live, so a pair that blinks between steps ends and begins again.</summary>
    [NonSerialized]
    internal int Generation;

    /// <summary>False until the collider has been live for a step; no sweep is made from an unknown or stale position.</summary>
    [NonSerialized]
    internal bool HasPrevious;

    [NonSerialized]
    internal Vector3 PreviousCenter;

    /// <summary>The body this collider belongs to, once <see cref="BodyKnown"/>; or null.</summary>
    [NonSerialized]
    internal Rigidbody? Body;

    /// <summary>False until <see cref="Body"/> is looked up, and again whenever a body is added or removed above the collider or its node changes parents.</summary>
    [NonSerialized]
    internal bool BodyKnown;

    /// <summary>The last ray epoch in which the collider was listed as changed.</summary>
    [NonSerialized]
    internal int ChangedEpoch;

    /// <summary>False until physics keeps the world volume for the collider's place, and again once its settings or its place changed.</summary>
    [NonSerialized]
    internal bool ShapeKnown;

    private bool _isTrigger;

    /// <summary>True for a trigger volume (contacts, no push), false for a solid one.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The world-space box around the collider as its node stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeShape(out WorldShape shape);
            shape.GetAabb(out Vector3 min, out Vector3 max);
            return new Bounds(min, max);
        }
    }

    /// <summary>The body this collider belongs to: the nearest on its node or ancestors, or null.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The collider's volume in world space from its node's pose and lossy scale.</summary>
    internal abstract void ComputeShape(out WorldShape shape);

    internal override void Attached()
    {
        Node.HasCollider = true;
        World.Physics.Add(this);
    }

    internal override void Detached() => World.Physics.Remove(this);

    internal override void ParentChanged() => BodyKnown = false;

    internal override void ActiveChanged()
    {
        ShapeKnown = false;
        World.Physics.Changed(this);
        World.Physics.LiveChanged(this);
        if (!IsActiveAndEnabled)
        {
            Generation++;
        }

        HasPrevious = false;
    }

    /// <summary>Tells physics the volume changed since the last step, for ray casts between steps.</summary>
    private protected void ShapeChanged()
    {
        ShapeKnown = false;
        if (Node != null && IsAlive)
        {
            World.Physics.Changed(this);
        }
    }

    /// <summary>The largest absolute component of the node's lossy scale, for shapes that stay round.</summary>
    private protected static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
