namespace Wavefire.Platform.Navigation;

/// <summary>A spatial hash of the agents' positions at the start of a step, for separation.</summary>
/// <remarks>
/// Buckets are linked lists through reused arrays, so rebuilding every step allocates nothing once
/// the arrays fit the crowd. Every agent reads the same snapshot, which keeps the result independent
/// of the order the agents move in.
/// </remarks>
internal sealed class AgentHash
{
    private int[] _head = [];
    private int[] _next = [];
    private int[] _cellX = [];
    private int[] _cellZ = [];
    private Vector3[] _position = [];
    private float[] _radius = [];
    private int _mask;
    private int _count;
    private float _cellSize = 1f;

    /// <summary>Snapshots the agents' positions and radii and buckets them.</summary>
    public void Build(List<NavAgent> agents)
    {
        _count = agents.Count;
        if (_position.Length < _count)
        {
            int capacity = Math.Max(64, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)_count));
            _next = new int[capacity];
            _cellX = new int[capacity];
            _cellZ = new int[capacity];
            _position = new Vector3[capacity];
            _radius = new float[capacity];
            _head = new int[capacity * 2];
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

        _cellSize = 2f * largest;
        Array.Fill(_head, -1);
        for (int i = 0; i < _count; i++)
        {
            int cx = (int)MathF.Floor(_position[i].X / _cellSize);
            int cz = (int)MathF.Floor(_position[i].Z / _cellSize);
            _cellX[i] = cx;
            _cellZ[i] = cz;
            int bucket = Bucket(cx, cz);
            _next[i] = _head[bucket];
            _head[bucket] = i;
        }
    }

    /// <summary>The world displacement that resolves half of agent <paramref name="index"/>'s overlaps with its neighbours.</summary>
    /// <remarks>Each side of an overlapping pair takes half, so together they just part.</remarks>
    public Vector3 Separation(int index)
    {
        Vector3 p = _position[index];
        float r = _radius[index];
        int cx = _cellX[index];
        int cz = _cellZ[index];
        Vector3 push = Vector3.Zero;
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int x = cx + dx;
                int z = cz + dz;
                for (int j = _head[Bucket(x, z)]; j >= 0; j = _next[j])
                {
                    if (j == index || _cellX[j] != x || _cellZ[j] != z)
                    {
                        continue;
                    }

                    float reach = r + _radius[j];
                    Vector3 q = _position[j];
                    float ox = p.X - q.X;
                    float oz = p.Z - q.Z;
                    float distanceSq = (ox * ox) + (oz * oz);
                    if (distanceSq >= reach * reach || MathF.Abs(p.Y - q.Y) > reach)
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

                    float share = 0.5f * (reach - MathF.Sqrt(distanceSq)) / distance;
                    push.X += ox * share;
                    push.Z += oz * share;
                }
            }
        }

        return push;
    }

    private int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & _mask;
}
