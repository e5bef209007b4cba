namespace Wavefire.Platform.Physics;

/// <summary>What the pair and grid loops read of one live collider during one physics step.</summary>
/// <remarks>
/// Kept small so that a crowd's slots stay in cache; the volume itself lives in a
/// <see cref="SlotVolume"/> of the same index, read only once two boxes overlap, and the place in
/// the grid in a <see cref="SlotCells"/>.
/// </remarks>
internal struct ColliderSlot
{
    public Collider Collider;

    /// <summary>The body slot, or -1 for static scenery.</summary>
    public int Body;

    /// <summary>The bit of the collider's layer, and the bits of the layers it meets.</summary>
    public int LayerBit;

    public int Meets;

    public bool Trigger;
    public bool Swept;
    public bool Oversize;

    /// <summary>The box pairs are tested against: shape, sweep and contact skin.</summary>
    public Vector3 Min;

    public Vector3 Max;
}
