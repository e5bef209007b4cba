namespace Wavefire.Platform.Navigation;

/// <summary>A spatial hash of the agents' positions at the start of a step, for separation.</summary>
/// <remarks>
/// Agents are sorted into their buckets by counting, so a bucket's agents lie side by side with the
/// position and radius a neighbour test reads, and rebuilding every step allocates nothing once the
/// arrays fit the crowd. Within a bucket they come in falling agent order, the order the pushes are
/// added up in. Every agent reads the same snapshot, which keeps the result independent of the order
/// the agents move in.
/// </remarks>
internal sealed class AgentHash
{
    // Widens the cells a query looks in past its exact reach, so rounding never leaves a neighbour out.
    private const float ReachSlack = 1e-3f;

    private int[] _start = [];
    private int[] _cellX = [];
    private int[] _cellZ = [];
    private Vector3[] _position = [];
    private float[] _radius = [];
    private Neighbour[] _sorted = [];
    private int _mask;
    private int _count;
    private float _cellSize = 1f;
    private float _largest;

    /// <summary>Snapshots the agents' positions and radii and buckets them.</summary>
    public void Build(List<NavAgent> agents)
    {
        _count = agents.Count;
        if (_position.Length < _count)
        {
            int capacity = Math.Max(64, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)_count));
            _cellX = new int[capacity];
            _cellZ = new int[capacity];
            _position = new Vector3[capacity];
            _radius = new float[capacity];
            _sorted = new Neighbour[capacity];
            _start = new int[(capacity * 2) + 1];
            _mask = (capacity * 2) - 1;
        }

        float largest = 0.05f;
        for (int i = 0; i < _count; i++)
        {
            NavAgent agent = agents[i];
            _position[i] = agent.Node.Position;
            _radius[i] = MathF.Max(agent.Radius, 0f);
            largest = MathF.Max(largest, _radius[i]);
        }

        _largest = largest;
        _cellSize = 2f * largest;
        Array.Clear(_start);
        for (int i = 0; i < _count; i++)
        {
            int cx = (int)MathF.Floor(_position[i].X / _cellSize);
            int cz = (int)MathF.Floor(_position[i].Z / _cellSize);
            _cellX[i] = cx;
            _cellZ[i] = cz;
            _start[Bucket(cx, cz) + 1]++;
        }

        for (int b = 0; b <= _mask; b++)
        {
            _start[b + 1] += _start[b];
        }

        // Filled from the last agent down, each bucket ends up in falling agent order; _start then
        // moves one bucket along, to where each bucket begins.
        for (int i = _count - 1; i >= 0; i--)
        {
            int bucket = Bucket(_cellX[i], _cellZ[i]);
            _sorted[_start[bucket]++] = new Neighbour(i, _cellX[i], _cellZ[i], _position[i], _radius[i]);
        }

        for (int b = _mask; b > 0; b--)
        {
            _start[b] = _start[b - 1];
        }

        _start[0] = 0;
    }

    /// <summary>The world displacement that resolves half of agent <paramref name="index"/>'s overlaps with its neighbours.</summary>
    /// <remarks>Each side of an overlapping pair takes half, so together they just part.</remarks>
    public Vector3 Separation(int index)
    {
        Vector3 p = _position[index];
        float r = _radius[index];
        int cx = _cellX[index];
        int cz = _cellZ[index];

        // Only the cells within reach of the agent's own radius plus the largest one can hold a neighbour.
        float reach = r + _largest + ReachSlack;
        int fromX = Math.Max(cx - 1, (int)MathF.Floor((p.X - reach) / _cellSize));
        int toX = Math.Min(cx + 1, (int)MathF.Floor((p.X + reach) / _cellSize));
        int fromZ = Math.Max(cz - 1, (int)MathF.Floor((p.Z - reach) / _cellSize));
        int toZ = Math.Min(cz + 1, (int)MathF.Floor((p.Z + reach) / _cellSize));
        Vector3 push = Vector3.Zero;
        for (int z = fromZ; z <= toZ; z++)
        {
            for (int x = fromX; x <= toX; x++)
            {
                int bucket = Bucket(x, z);
                int end = _start[bucket + 1];
                for (int k = _start[bucket]; k < end; k++)
                {
                    ref readonly Neighbour n = ref _sorted[k];
                    if (n.Index == index || n.CellX != x || n.CellZ != z)
                    {
                        continue;
                    }

                    int j = n.Index;
                    float both = r + n.Radius;
                    float ox = p.X - n.Position.X;
                    float oz = p.Z - n.Position.Z;
                    float distanceSq = (ox * ox) + (oz * oz);
                    if (distanceSq >= both * both || MathF.Abs(p.Y - n.Position.Y) > both)
                    {
                        continue;
                    }

                    float distance = MathF.Sqrt(distanceSq);
                    if (distance < 1e-4f)
                    {
                        // Agents on the same spot part along a direction fixed by their order.
                        float angle = (index < j ? index : j) * 2.399963f;
                        ox = MathF.Cos(angle) * (index < j ? 1 : -1);
                        oz = MathF.Sin(angle) * (index < j ? 1 : -1);
                        distance = 1f;
                    }

                    float share = 0.5f * (both - MathF.Sqrt(distanceSq)) / distance;
                    push.X += ox * share;
                    push.Z += oz * share;
                }
            }
        }

        return push;
    }

    private int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & _mask;

    /// <summary>One agent in its bucket, with what a neighbour test reads.</summary>
    private readonly record struct Neighbour(int Index, int CellX, int CellZ, Vector3 Position, float Radius);
}
