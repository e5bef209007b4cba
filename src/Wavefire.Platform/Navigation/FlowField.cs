namespace Wavefire.Platform.Navigation;

/// <summary>Distances and directions toward one goal cell over one baked grid.</summary>
/// <remarks>
/// Dijkstra over the 8 neighbours (straight steps cost 5, diagonal 7, close to 1 : √2, so the costs
/// stay small integers for the bucket queue); a diagonal step needs both side cells open. The search
/// is lazy: it stops as soon as the cell asked about is settled and resumes for the next question, so
/// a crowd close to its target costs a small patch of the grid rather than the whole surface.
/// Starting afresh touches no cell: a cell's distance and direction count only when its stamp is the
/// current start's, so a field rebuilt every few steps as the target changes cell costs the cells
/// the crowd asks about, not the grid.
/// </remarks>
internal sealed class FlowField
{
    /// <summary>Cost of a straight step between neighbouring cells.</summary>
    public const int StraightCost = 5;

    private const int DiagonalCost = 7;
    private const byte NoDirection = 255;

    private readonly BucketQueue _queue = new();
    private int[] _distance = [];
    private byte[] _direction = [];
    private int[] _stamp = [];
    private int _current;
    private readonly int[] _offset = new int[8];

    /// <summary>The grid the field was built on.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>The grid's bake version the field was built on.</summary>
    public int GridVersion { get; private set; }

    /// <summary>The goal cell.</summary>
    public int Goal { get; private set; } = -1;

    /// <summary>The navigation step in which the field was last used.</summary>
    public int LastUsed { get; set; } = -1;

    /// <summary>True while the field still answers for this goal on the grid's current bake.</summary>
    public bool IsFor(NavGrid grid, int goal) => Grid == grid && Goal == goal && GridVersion == grid.Version;

    /// <summary>Path cost from a cell to the goal in units of 1/5 of a straight step, or int.MaxValue when unreachable.</summary>
    public int Distance(int cell)
    {
        Settle(cell);
        return DistanceSoFar(cell);
    }

    /// <summary>The next cell on the shortest path from a settled <paramref name="cell"/>, or -1 at the goal or when unreachable.</summary>
    /// <remarks>Every cell on a settled cell's way is nearer the goal, so it is settled too.</remarks>
    public int Next(int cell)
    {
        byte d = _stamp[cell] == _current ? _direction[cell] : NoDirection;
        return d == NoDirection ? -1 : cell + _offset[d];
    }

    /// <summary>Makes room for grids of up to <paramref name="cells"/> cells.</summary>
    public void Reserve(int cells)
    {
        if (_distance.Length < cells)
        {
            _distance = new int[cells];
            _direction = new byte[cells];
            _stamp = new int[cells];
            _queue.Reserve(cells);
            _current = 0;
        }
    }

    /// <summary>Starts the field toward <paramref name="goal"/> on the grid's current bake.</summary>
    public void Start(NavGrid grid, int goal)
    {
        Grid = grid;
        Goal = goal;
        GridVersion = grid.Version;
        Reserve(grid.CellCount);

        if (_current == int.MaxValue)
        {
            Array.Clear(_stamp);
            _current = 0;
        }

        _current++;
        for (int k = 0; k < 8; k++)
        {
            _offset[k] = NavGrid.StepX(k) + (NavGrid.StepZ(k) * grid.Width);
        }

        Reach(goal, 0, NoDirection);
        _queue.Clear();
        _queue.Push(goal, 0);
    }

    /// <summary>Runs the search until <paramref name="cell"/>'s distance is final (or every reachable cell is).</summary>
    private void Settle(int cell)
    {
        NavGrid grid = Grid!;
        while (!_queue.IsEmpty && _queue.MinDistance < DistanceSoFar(cell))
        {
            _queue.TryPop(out int current, out int d);
            int moves = grid.Moves(current);
            for (int k = 0; moves != 0; k++, moves >>= 1)
            {
                if ((moves & 1) == 0)
                {
                    continue;
                }

                int neighbour = current + _offset[k];
                int candidate = d + (k >= 4 ? DiagonalCost : StraightCost);
                int known = DistanceSoFar(neighbour);
                if (candidate < known)
                {
                    // A reached cell that can still get nearer has not been settled, so it is pending.
                    if (known == int.MaxValue)
                    {
                        _queue.Push(neighbour, candidate);
                    }
                    else
                    {
                        _queue.Lower(neighbour, known, candidate);
                    }

                    Reach(neighbour, candidate, (byte)NavGrid.Reverse(k));
                }
            }
        }
    }

    /// <summary>The best distance found so far for this start, int.MaxValue for a cell not reached yet.</summary>
    private int DistanceSoFar(int cell) => _stamp[cell] == _current ? _distance[cell] : int.MaxValue;

    private void Reach(int cell, int distance, byte direction)
    {
        _stamp[cell] = _current;
        _distance[cell] = distance;
        _direction[cell] = direction;
    }
}
