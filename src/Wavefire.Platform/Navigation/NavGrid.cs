namespace Wavefire.Platform.Navigation;

/// <summary>The baked walkable cells of one surface, laid out in the surface's own plane.</summary>
/// <remarks>
/// Plane coordinates are the surface node's local X and Z in world units (its scale applied), so
/// distances on the plane are world distances. Cells are row-major: index = z * Width + x.
/// </remarks>
internal sealed partial class NavGrid
{
    private const int MaxSearchRing = 64;

    private static readonly int[] StepXs = [1, -1, 0, 0, 1, -1, 1, -1];
    private static readonly int[] StepZs = [0, 0, 1, -1, 1, 1, -1, -1];

    private bool[] _walkable = [];
    private byte[] _moves = [];
    private Vector3 _origin;
    private Quaternion _rotation = Quaternion.Identity;
    private Quaternion _inverse = Quaternion.Identity;
    private int _askedCell = -1;
    private int _answeredCell = -1;

    /// <summary>Cells along the plane's X axis.</summary>
    public int Width { get; private set; }

    /// <summary>Cells along the plane's Z axis.</summary>
    public int Height { get; private set; }

    /// <summary>Total number of cells.</summary>
    public int CellCount => Width * Height;

    /// <summary>Cell extent along X.</summary>
    public float CellX { get; private set; }

    /// <summary>Cell extent along Z.</summary>
    public float CellZ { get; private set; }

    /// <summary>The plane point of the rectangle's low corner.</summary>
    public Vector2 Min { get; private set; }

    /// <summary>The plane point of the rectangle's high corner.</summary>
    public Vector2 Max { get; private set; }

    /// <summary>Increases with every bake, so flow fields built on an older bake are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Lays out an all-walkable grid for a rectangle of the plane.</summary>
    public void Reset(Vector3 origin, Quaternion rotation, Vector2 min, Vector2 size, float cellSize)
    {
        _origin = origin;
        _rotation = rotation;
        _inverse = Quaternion.Inverse(rotation);
        float cell = MathF.Max(cellSize, 0.05f);
        Width = Math.Max(1, (int)MathF.Round(size.X / cell));
        Height = Math.Max(1, (int)MathF.Round(size.Y / cell));
        CellX = MathF.Max(size.X, 1e-3f) / Width;
        CellZ = MathF.Max(size.Y, 1e-3f) / Height;
        Min = min;
        Max = min + new Vector2(Width * CellX, Height * CellZ);
        if (_walkable.Length != CellCount)
        {
            _walkable = new bool[CellCount];
            _moves = new byte[CellCount];
        }

        Array.Fill(_walkable, true);
        _askedCell = -1;
        Version++;
    }

    /// <summary>Marks one cell blocked.</summary>
    public void Block(int index) => _walkable[index] = false;

    /// <summary>X step of neighbour direction <paramref name="k"/>: 0–3 straight, 4–7 diagonal.</summary>
    public static int StepX(int k) => StepXs[k];

    /// <summary>Z step of neighbour direction <paramref name="k"/>.</summary>
    public static int StepZ(int k) => StepZs[k];

    /// <summary>The direction opposite to <paramref name="k"/>.</summary>
    /// <remarks>Straight pairs differ in the lowest bit; diagonals pair as 4↔7 and 5↔6.</remarks>
    public static int Reverse(int k) => k < 4 ? k ^ 1 : 11 - k;

    /// <summary>Bit k is set when a step in direction k leads from the cell to an open cell without cutting a corner.</summary>
    public int Moves(int index) => _moves[index];

    /// <summary>Works out every cell's allowed steps once its blocked cells are marked.</summary>
    public void FinishBake()
    {
        for (int z = 0; z < Height; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                int mask = 0;
                if (_walkable[(z * Width) + x])
                {
                    for (int k = 0; k < 8; k++)
                    {
                        int nx = x + StepXs[k];
                        int nz = z + StepZs[k];
                        if (IsWalkable(nx, nz) && (k < 4 || (IsWalkable(nx, z) && IsWalkable(x, nz))))
                        {
                            mask |= 1 << k;
                        }
                    }
                }

                _moves[(z * Width) + x] = (byte)mask;
            }
        }
    }

    /// <summary>A world point on the plane; <paramref name="height"/> is its offset along the plane's normal.</summary>
    public Vector2 ToPlane(Vector3 world, out float height)
    {
        Vector3 local = Vector3.Transform(world - _origin, _inverse);
        height = local.Y;
        return new Vector2(local.X, local.Z);
    }

    /// <summary>A plane direction in world space.</summary>
    public Vector3 DirectionToWorld(Vector2 plane) => Vector3.Transform(new Vector3(plane.X, 0, plane.Y), _rotation);

    /// <summary>The plane's normal in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, _rotation);

    /// <summary>A world direction projected onto the plane.</summary>
    public Vector2 DirectionToPlane(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, _inverse);
        return new Vector2(local.X, local.Z);
    }

    /// <summary>The world point of a plane point raised by <paramref name="height"/>.</summary>
    public Vector3 ToWorld(Vector2 plane, float height) =>
        _origin + Vector3.Transform(new Vector3(plane.X, height, plane.Y), _rotation);

    /// <summary>True when the plane point lies inside the rectangle.</summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X < Max.X && p.Y < Max.Y;

    /// <summary>The index of the cell holding a plane point, clamped into the grid.</summary>
    public int CellOf(Vector2 p)
    {
        int x = Math.Clamp((int)MathF.Floor((p.X - Min.X) / CellX), 0, Width - 1);
        int z = Math.Clamp((int)MathF.Floor((p.Y - Min.Y) / CellZ), 0, Height - 1);
        return (z * Width) + x;
    }

    /// <summary>The plane point of a cell's centre.</summary>
    public Vector2 CellCenter(int index) =>
        new(Min.X + (((index % Width) + 0.5f) * CellX), Min.Y + (((index / Width) + 0.5f) * CellZ));

    /// <summary>True for a cell inside the grid that is not blocked.</summary>
    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height && _walkable[(z * Width) + x];

    /// <summary>True for a walkable cell index.</summary>
    public bool IsWalkable(int index) => _walkable[index];

    /// <summary>True when the plane point is inside the rectangle and in a walkable cell.</summary>
    public bool IsWalkableAt(Vector2 p) => Contains(p) && _walkable[CellOf(p)];

    /// <summary>The walkable cell that stands for a destination, or -1; <paramref name="target"/> is the point to steer for: the destination itself, clamped to the grid, or the stand-in cell's centre.</summary>
    public int GoalFor(Vector3 destination, out Vector2 target)
    {
        Vector2 d = Vector2.Clamp(ToPlane(destination, out _), Min, Max - new Vector2(1e-4f));
        int cell = CellOf(d);
        int goal = NearestWalkable(cell);
        target = goal == cell || goal < 0 ? d : CellCenter(goal);
        return goal;
    }

    /// <summary>The walkable cell nearest to a cell (itself when walkable), or -1 when none lies within reach.</summary>
    /// <remarks>The last answer is kept: a crowd chasing one target into a blocked spot asks the same question many times.</remarks>
    public int NearestWalkable(int index)
    {
        if (_walkable[index])
        {
            return index;
        }

        if (index != _askedCell)
        {
            _askedCell = index;
            _answeredCell = SearchWalkable(index, MaxSearchRing);
        }

        return _answeredCell;
    }

    private int SearchWalkable(int index, int maxRing)
    {

        int cx = index % Width;
        int cz = index / Width;
        int best = -1;
        float bestDistance = float.MaxValue;
        int lastRing = maxRing;
        for (int ring = 1; ring <= lastRing; ring++)
        {
            for (int dz = -ring; dz <= ring; dz++)
            {
                int step = dz == -ring || dz == ring ? 1 : 2 * ring;
                for (int dx = -ring; dx <= ring; dx += step)
                {
                    if (!IsWalkable(cx + dx, cz + dz))
                    {
                        continue;
                    }

                    float d = (dx * CellX * dx * CellX) + (dz * CellZ * dz * CellZ);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = ((cz + dz) * Width) + cx + dx;
                    }
                }
            }

            // A nearer cell can still sit in a later ring when cells are far from square or the hit is diagonal.
            if (best >= 0 && lastRing == maxRing)
            {
                lastRing = Math.Min(maxRing, (int)MathF.Ceiling(ring * 1.5f) + 1);
            }
        }

        return best;
    }
}
