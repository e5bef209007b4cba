namespace Wavefire.Platform.Physics;

/// <summary>One live collider's volume during one physics step, beside its <see cref="ColliderSlot"/> of the same index.</summary>
internal struct SlotVolume
{
    public WorldShape Shape;

    /// <summary>A fast trigger's path this step, tested as a capsule.</summary>
    public Vector3 SweepFrom;

    public Vector3 SweepTo;
    public float SweepRadius;
}
