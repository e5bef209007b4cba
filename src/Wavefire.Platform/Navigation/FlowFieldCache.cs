namespace Wavefire.Platform.Navigation;

/// <summary>The recently used flow fields, shared by every agent heading for the same cell of the same surface.</summary>
/// <remarks>
/// A field in use during the current step is not evicted, so the cache holds up to
/// <see cref="SoftLimit"/> fields for as many distinct goals in play at once (past that the oldest is
/// rebuilt anyway); otherwise the least recently used field's arrays are reused. All of them are made,
/// with arrays for the grid, when the first one is needed: a crowd whose goals spread wider than ever
/// before then takes a field that is already there instead of allocating one mid-fight.
/// </remarks>
internal sealed class FlowFieldCache
{
    private const int SoftLimit = 16;

    private readonly List<FlowField> _fields = [];

    /// <summary>How many fields have been started so far.</summary>
    public int Built { get; private set; }

    /// <summary>The field toward <paramref name="goal"/> on <paramref name="grid"/>, started afresh if no cached one answers.</summary>
    public FlowField Get(NavGrid grid, int goal, int step)
    {
        FlowField? oldest = null;
        foreach (FlowField f in _fields)
        {
            if (f.IsFor(grid, goal))
            {
                f.LastUsed = step;
                return f;
            }

            if (oldest == null || f.LastUsed < oldest.LastUsed)
            {
                oldest = f;
            }
        }

        if (oldest == null)
        {
            for (int i = 0; i < SoftLimit; i++)
            {
                var field = new FlowField();
                field.Reserve(grid.CellCount);
                _fields.Add(field);
            }

            oldest = _fields[0];
        }

        oldest.Start(grid, goal);
        oldest.LastUsed = step;
        Built++;
        return oldest;
    }
}
