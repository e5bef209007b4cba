namespace Wavefire.Platform.Navigation;

/// <summary>A monotone priority queue of grid cells for small integer edge costs (Dial's buckets).</summary>
/// <remarks>
/// With every edge costing at most <see cref="MaxEdgeCost"/>, the pending distances always fit in a
/// window of that many values, so a ring of buckets replaces a heap and each pop is O(1). Each bucket
/// is a list linked through per-cell arrays, and a cell whose distance drops moves to the front of its
/// new bucket instead of being queued twice: a search never holds more entries than the grid has
/// cells, so the arrays are sized once per grid.
/// </remarks>
internal sealed class BucketQueue
{
    /// <summary>The largest cost a single push may add to the distance just popped.</summary>
    public const int MaxEdgeCost = 7;

    private const int Buckets = 8;

    private readonly int[] _head = new int[Buckets];
    private int[] _next = [];
    private int[] _previous = [];
    private int _pending;
    private int _current;

    /// <summary>Makes room for cells numbered below <paramref name="cells"/>.</summary>
    public void Reserve(int cells)
    {
        if (_next.Length < cells)
        {
            _next = new int[cells];
            _previous = new int[cells];
        }
    }

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        Array.Fill(_head, -1);
        _pending = 0;
        _current = 0;
    }

    /// <summary>Adds a cell not pending yet, at a distance no smaller than the last popped one and at most <see cref="MaxEdgeCost"/> beyond it.</summary>
    public void Push(int cell, int distance)
    {
        Link(cell, distance & (Buckets - 1));
        _pending++;
    }

    /// <summary>Moves a pending cell from distance <paramref name="from"/> to the smaller <paramref name="to"/>, within the same limits as a push.</summary>
    public void Lower(int cell, int from, int to)
    {
        Unlink(cell, from & (Buckets - 1));
        Link(cell, to & (Buckets - 1));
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

    /// <summary>Takes the cell most recently queued at the smallest pending distance.</summary>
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
        cell = _head[bucket];
        Unlink(cell, bucket);
        _pending--;
        return true;
    }

    private void Link(int cell, int bucket)
    {
        int head = _head[bucket];
        _next[cell] = head;
        _previous[cell] = -1;
        if (head >= 0)
        {
            _previous[head] = cell;
        }

        _head[bucket] = cell;
    }

    private void Unlink(int cell, int bucket)
    {
        int previous = _previous[cell];
        int next = _next[cell];
        if (previous >= 0)
        {
            _next[previous] = next;
        }
        else
        {
            _head[bucket] = next;
        }

        if (next >= 0)
        {
            _previous[next] = previous;
        }
    }
}
