namespace Wavefire.Platform.Physics;

/// <summary>What one body looks like during one physics step.</summary>
internal struct BodySlot
{
    public Rigidbody Body;
    public bool Dynamic;

    /// <summary>The first of the body's collider slots, or -1.</summary>
    public int FirstCollider;

    /// <summary>How far the body's velocity carries it this step.</summary>
    public Vector3 Motion;

    /// <summary>True once the step moved the body's node.</summary>
    public bool Moved;
}
