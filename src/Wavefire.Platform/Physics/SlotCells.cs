namespace Wavefire.Platform.Physics;

/// <summary>Where one live collider was entered in the grid this step, beside its <see cref="ColliderSlot"/> of the same index.</summary>
internal struct SlotCells
{
    /// <summary>The box the collider was entered in the grid with; the test box must stay inside it.</summary>
    public Vector3 GridMin;

    public Vector3 GridMax;

    /// <summary>The grid cells the collider was entered in (inclusive).</summary>
    public int CellMinX;

    public int CellMinZ;
    public int CellMaxX;
    public int CellMaxZ;
}
