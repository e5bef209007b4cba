namespace Wavefire.Platform.Scene;

/// <summary>A world's counters of pose changes, which tell a node whether its cached world pose still holds.</summary>
/// <remarks>Longs: a crowd makes hundreds of thousands of changes a second, which would wrap an int within the hour.</remarks>
internal sealed class PoseClock
{
    /// <summary>How many local poses (or parents) have changed in the world; while it stands still every verified node stays right.</summary>
    public long Changes;

    /// <summary>Orders local changes and recomputations, so a node can tell whether it or an ancestor moved since it was last worked out.</summary>
    public long Serial;
}
