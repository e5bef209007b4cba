namespace Wavefire.Platform.Navigation;

/// <summary>The recently used flow fields, shared by every agent heading for the same cell of the same surface.</summary>
/// <remarks>
/// A field in use during the current step is not evicted, so the cache grows while more distinct
/// goals are in play at once (up to <see cref="SoftLimit"/>, past which the oldest is rebuilt anyway);
/// otherwise the least recently used field's arrays are reused.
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

        if (oldest == null || (oldest.LastUsed == step && _fields.Count < SoftLimit))
        {
            oldest = new FlowField();
            _fields.Add(oldest);
        }

        oldest.Start(grid, goal);
        oldest.LastUsed = step;
        Built++;
        return oldest;
    }
}
