namespace Wavefire.Platform.Physics;

/// <summary>A uniform grid over the ground plane (X and Z), hashed into buckets, rebuilt every step.</summary>
/// <remarks>
/// The game is played on a plane, so heights are left to the box tests. Entries are sorted into
/// buckets by counting, which keeps each bucket contiguous and allocates nothing once the arrays
/// have grown. A collider covering more than <see cref="MaxCells"/> cells (a floor) is kept aside
/// and tested against everything instead.
/// </remarks>
internal sealed class SpatialHash
{
    public const float CellSize = 2f;
    private const float InverseCell = 1f / CellSize;
    private const int MaxCells = 64;
    private const int CellLimit = 1 << 24;

    /// <summary>Bits of <see cref="Entry.Corner"/>.</summary>
    public const byte FirstColumn = 1;

    public const byte FirstRow = 2;

    private readonly List<int> _oversize = [];
    private int[] _start = new int[17];
    private int[] _cursor = new int[16];
    private Entry[] _entries = new Entry[64];
    private int[] _layerBits = new int[64];
    private int[] _seen = new int[64];
    private int _mask = 15;
    private int _query;

    /// <summary>Slots that were too big for the grid.</summary>
    public List<int> Oversize => _oversize;

    public int BucketCount => _mask + 1;

    /// <summary>True when some collider is entered in a cell.</summary>
    public bool HasCells { get; private set; }

    /// <summary>The edges of the cells in use, in world units.</summary>
    public float MinX { get; private set; }

    public float MaxX { get; private set; }

    public float MinZ { get; private set; }

    public float MaxZ { get; private set; }

    /// <summary>Enters the slot's test box as its grid box and finds the cells it covers.</summary>
    public static void CellRange(in ColliderSlot s, ref SlotCells c)
    {
        c.GridMin = s.Min;
        c.GridMax = s.Max;
        c.CellMinX = Cell(s.Min.X);
        c.CellMinZ = Cell(s.Min.Z);
        c.CellMaxX = Cell(s.Max.X);
        c.CellMaxZ = Cell(s.Max.Z);
    }

    public void Build(ColliderSlot[] slots, SlotCells[] grid, int count)
    {
        _oversize.Clear();
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            ref ColliderSlot s = ref slots[i];
            ref SlotCells c = ref grid[i];
            long cells = (long)(c.CellMaxX - c.CellMinX + 1) * (c.CellMaxZ - c.CellMinZ + 1);
            s.Oversize = cells > MaxCells;
            if (s.Oversize)
            {
                _oversize.Add(i);
            }
            else
            {
                total += (int)cells;
            }
        }

        Grow(total, count);
        Array.Clear(_start);
        int minX = int.MaxValue;
        int minZ = int.MaxValue;
        int maxX = int.MinValue;
        int maxZ = int.MinValue;
        for (int i = 0; i < count; i++)
        {
            if (slots[i].Oversize)
            {
                continue;
            }

            ref SlotCells c = ref grid[i];
            minX = Math.Min(minX, c.CellMinX);
            minZ = Math.Min(minZ, c.CellMinZ);
            maxX = Math.Max(maxX, c.CellMaxX);
            maxZ = Math.Max(maxZ, c.CellMaxZ);
            for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            {
                for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                {
                    _start[Hash(x, z) + 1]++;
                }
            }
        }

        HasCells = minX <= maxX;
        MinX = minX * CellSize;
        MinZ = minZ * CellSize;
        MaxX = (maxX + 1f) * CellSize;
        MaxZ = (maxZ + 1f) * CellSize;
        for (int b = 0; b <= _mask; b++)
        {
            _start[b + 1] += _start[b];
            _cursor[b] = _start[b];
        }

        for (int i = 0; i < count; i++)
        {
            ref ColliderSlot s = ref slots[i];
            if (s.Oversize)
            {
                continue;
            }

            ref SlotCells c = ref grid[i];
            for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            {
                for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                {
                    int at = _cursor[Hash(x, z)]++;
                    var corner = (byte)((x == c.CellMinX ? FirstColumn : 0) | (z == c.CellMinZ ? FirstRow : 0));
                    _entries[at] = new Entry(i, x, z, s.Body, s.Meets, c.GridMin.X, c.GridMin.Z, c.GridMax.X, c.GridMax.Z, corner);
                    _layerBits[at] = s.LayerBit;
                }
            }
        }
    }

    /// <summary>The entries of one bucket; entries of different cells may share a bucket.</summary>
    public ReadOnlySpan<Entry> Bucket(int bucket) => _entries.AsSpan(_start[bucket], _start[bucket + 1] - _start[bucket]);

    /// <summary>The layer bits of a bucket's entries, entry by entry: a crowd's cells are scanned for layers that meet without reading whole entries.</summary>
    public ReadOnlySpan<int> BucketLayers(int bucket) => _layerBits.AsSpan(_start[bucket], _start[bucket + 1] - _start[bucket]);

    /// <summary>The bucket that holds cell (<paramref name="x"/>, <paramref name="z"/>) among others.</summary>
    public ReadOnlySpan<Entry> BucketOf(int x, int z) => Bucket(Hash(x, z));

    /// <summary>True the first time a slot is visited since <see cref="ResetSeen"/>.</summary>
    public bool FirstVisit(int slot)
    {
        if (_seen[slot] == _query)
        {
            return false;
        }

        _seen[slot] = _query;
        return true;
    }

    /// <summary>How many entries a bucket holds.</summary>
    public int BucketSize(int bucket) => _start[bucket + 1] - _start[bucket];

    /// <summary>Adds to <paramref name="results"/> every slot entered in the cells <paramref name="c"/> not yet seen since <see cref="ResetSeen"/>.</summary>
    /// <remarks>Oversize slots are not in the grid; callers add <see cref="Oversize"/> themselves.</remarks>
    public void Query(in SlotCells c, List<int> results)
    {
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
        {
            for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
            {
                foreach (Entry e in Bucket(Hash(x, z)))
                {
                    if (e.X == x && e.Z == z && _seen[e.Slot] != _query)
                    {
                        _seen[e.Slot] = _query;
                        results.Add(e.Slot);
                    }
                }
            }
        }
    }

    /// <summary>Starts a query series whose results must not repeat across several <see cref="Query"/> calls.</summary>
    public void ResetSeen()
    {
        _query++;
        if (_query == int.MaxValue)
        {
            Array.Clear(_seen);
            _query = 0;
        }
    }

    /// <summary>The cell a coordinate falls in.</summary>
    public static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v * InverseCell), -CellLimit, CellLimit);

    private int Hash(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & _mask;

    private void Grow(int entries, int slots)
    {
        if (_entries.Length < entries)
        {
            _entries = new Entry[Math.Max(entries, _entries.Length * 2)];
            _layerBits = new int[_entries.Length];
        }

        if (_seen.Length < slots)
        {
            _seen = new int[Math.Max(slots, _seen.Length * 2)];
            _query = 0;
        }

        int buckets = _mask + 1;
        while (buckets < entries)
        {
            buckets *= 2;
        }

        if (buckets != _mask + 1)
        {
            _mask = buckets - 1;
            _start = new int[buckets + 1];
            _cursor = new int[buckets];
        }
    }

    /// <summary>One collider entered in one cell, with what the pair loop rejects on, so a bucket is read without jumping to the slots.</summary>
    /// <remarks><see cref="Corner"/> tells whether the cell is the collider's first column (<see cref="FirstColumn"/>) and first row (<see cref="FirstRow"/>).</remarks>
    internal readonly record struct Entry(int Slot, int X, int Z, int Body, int Meets, float MinX, float MinZ, float MaxX, float MaxZ, byte Corner);
}
