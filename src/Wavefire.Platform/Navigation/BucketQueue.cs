namespace Wavefire.Platform.Navigation;

/// <summary>A monotone priority queue for small integer edge costs (Dial's buckets).</summary>
/// <remarks>
/// With every edge costing at most <see cref="MaxEdgeCost"/>, the pending distances always fit in a
/// window of that many values, so a ring of buckets replaces a heap and each pop is O(1). Entries
/// live in reused arrays: no allocation once the arrays have grown to the largest grid.
/// </remarks>
internal sealed class BucketQueue
{
    /// <summary>The largest cost a single push may add to the distance just popped.</summary>
    public const int MaxEdgeCost = 7;

    private const int Buckets = 8;

    private readonly int[] _head = new int[Buckets];
    private int[] _cell = new int[1024];
    private int[] _next = new int[1024];
    private int _used;
    private int _pending;
    private int _current;

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        Array.Fill(_head, -1);
        _used = 0;
        _pending = 0;
        _current = 0;
    }

    /// <summary>Adds a cell at a distance no smaller than the last popped one and at most <see cref="MaxEdgeCost"/> beyond it.</summary>
    public void Push(int cell, int distance)
    {
        if (_used == _cell.Length)
        {
            Array.Resize(ref _cell, _used * 2);
            Array.Resize(ref _next, _used * 2);
        }

        int bucket = distance & (Buckets - 1);
        _cell[_used] = cell;
        _next[_used] = _head[bucket];
        _head[bucket] = _used++;
        _pending++;
    }

    /// <summary>True when no cell is pending.</summary>
    public bool IsEmpty => _pending == 0;

    /// <summary>The smallest pending distance; only valid while the queue is not empty.</summary>
    public int MinDistance
    {
        get
        {
            while (_head[_current & (Buckets - 1)] < 0)
            {
                _current++;
            }

            return _current;
        }
    }

    /// <summary>Takes a cell with the smallest pending distance.</summary>
    public bool TryPop(out int cell, out int distance)
    {
        if (_pending == 0)
        {
            cell = -1;
            distance = 0;
            return false;
        }

        distance = MinDistance;
        int bucket = distance & (Buckets - 1);
        int entry = _head[bucket];
        _head[bucket] = _next[entry];
        _pending--;
        cell = _cell[entry];
        return true;
    }
}
