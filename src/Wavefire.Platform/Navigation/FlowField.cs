namespace Wavefire.Platform.Navigation;

/// <summary>Distances and directions toward one goal cell over one baked grid.</summary>
/// <remarks>
/// Built by Dijkstra over the 8 neighbours (straight steps cost 5, diagonal 7, close to 1 : √2, so
/// the costs stay small integers for the bucket queue). A diagonal step needs both side cells open.
/// Each cell stores the neighbour its shortest path goes through.
/// </remarks>
internal sealed class FlowField
{
    /// <summary>Cost of a straight step between neighbouring cells.</summary>
    public const int StraightCost = 5;

    /// <summary>Direction value of the goal cell and of cells that cannot reach it.</summary>
    public const byte NoDirection = 255;

    private const int DiagonalCost = 7;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, 1, -1, -1];

    private int[] _distance = [];
    private byte[] _direction = [];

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

    /// <summary>Path cost from a cell to the goal in straight-step units of 1/5 cell, or int.MaxValue when unreachable.</summary>
    public int Distance(int cell) => _distance[cell];

    /// <summary>The next cell on the shortest path from <paramref name="cell"/>, or -1 at the goal or when unreachable.</summary>
    public int Next(int cell)
    {
        byte d = _direction[cell];
        return d == NoDirection ? -1 : cell + StepX[d] + (StepZ[d] * Grid!.Width);
    }

    /// <summary>Fills the field for <paramref name="goal"/> on the grid's current bake.</summary>
    public void Build(NavGrid grid, int goal, BucketQueue queue)
    {
        Grid = grid;
        Goal = goal;
        GridVersion = grid.Version;
        int count = grid.CellCount;
        if (_distance.Length < count)
        {
            _distance = new int[count];
            _direction = new byte[count];
        }

        Array.Fill(_distance, int.MaxValue, 0, count);
        Array.Fill(_direction, NoDirection, 0, count);
        int width = grid.Width;
        int height = grid.Height;
        _distance[goal] = 0;
        queue.Clear();
        queue.Push(goal, 0);
        while (queue.TryPop(out int cell, out int distance))
        {
            if (distance != _distance[cell])
            {
                continue;
            }

            int x = cell % width;
            int z = cell / width;
            for (int k = 0; k < 8; k++)
            {
                int nx = x + StepX[k];
                int nz = z + StepZ[k];
                if (nx < 0 || nz < 0 || nx >= width || nz >= height)
                {
                    continue;
                }

                int neighbour = (nz * width) + nx;
                bool diagonal = k >= 4;
                if (!grid.IsWalkable(neighbour) || (diagonal && (!grid.IsWalkable(nx, z) || !grid.IsWalkable(x, nz))))
                {
                    continue;
                }

                int candidate = distance + (diagonal ? DiagonalCost : StraightCost);
                if (candidate < _distance[neighbour])
                {
                    _distance[neighbour] = candidate;
                    _direction[neighbour] = Opposite(k);
                    queue.Push(neighbour, candidate);
                }
            }
        }
    }

    // Pairs in the step tables are laid out so that k ^ 1 reverses straight steps; diagonals pair as 4↔7, 5↔6.
    private static byte Opposite(int k) => (byte)(k < 4 ? k ^ 1 : 11 - k);
}
