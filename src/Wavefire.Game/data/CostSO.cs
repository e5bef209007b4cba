namespace Wavefire.Game;

/// <summary>A cost group: one entry is a single upgrade, several are upgraded as one block.</summary>
public sealed class CostSO
{
    /// <summary>The group's entries, in order.</summary>
    public List<CostData> List = [];
}
