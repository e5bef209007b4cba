using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>Live particles turned into world-space triangles with their colour, gathered into large batches.</summary>
/// <remarks>
/// One draw call per particle made the GL driver keep memory for every call of a busy frame (a wave's
/// death bursts alone reach thousands); a batch of many particles is one call.
/// </remarks>
public sealed class ParticleVertices
{
    /// <summary>The most vertices one batch holds.</summary>
    public const int Capacity = 3 * 16384;

    /// <summary>The most triangle corners one batch holds: a cube's 24 vertices make 36.</summary>
    public const int IndexCapacity = 2 * Capacity;

    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;
    private readonly MeshGeometry[] _shapes;

    /// <summary>Prepares the particle shapes at every detail.</summary>
    public ParticleVertices()
    {
        MeshDetail[] details = Enum.GetValues<MeshDetail>();
        _shapes = new MeshGeometry[ShapeCount * details.Length];
        foreach (MeshDetail detail in details)
        {
            foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
            {
                _shapes[((int)detail * ShapeCount) + (int)shape] = PrimitiveGeometry.Build(shape, detail);
            }
        }
    }

    /// <summary>Vertex positions in world space.</summary>
    public Vector3[] Positions { get; } = new Vector3[Capacity];

    /// <summary>Vertex normals in world space.</summary>
    public Vector3[] Normals { get; } = new Vector3[Capacity];

    /// <summary>Vertex colours with alpha.</summary>
    public Raylib_cs.Color[] Colors { get; } = new Raylib_cs.Color[Capacity];

    /// <summary>Per vertex: 1 in x when the particle is drawn unlit.</summary>
    public Vector2[] Unlit { get; } = new Vector2[Capacity];

    /// <summary>Three vertex indices per triangle, each particle's vertices shared by its triangles.</summary>
    public ushort[] Indices { get; } = new ushort[IndexCapacity];

    /// <summary>The vertices filled so far.</summary>
    public int Count { get; private set; }

    /// <summary>The indices filled so far.</summary>
    public int IndexCount { get; private set; }

    /// <summary>Adds one particle of <paramref name="shape"/> built at <paramref name="detail"/>, <paramref name="size"/> across, turned by <paramref name="turn"/>; false (nothing added) when the batch has no room left.</summary>
    public bool TryAdd(PrimitiveShape shape, MeshDetail detail, Vector3 position, float size, Quaternion turn, Raylib_cs.Color color, bool unlit)
    {
        MeshGeometry g = _shapes[((int)detail * ShapeCount) + (int)shape];
        IReadOnlyList<Vector3> positions = g.Positions;
        IReadOnlyList<ushort> indices = g.Indices;
        if (Count + positions.Count > Capacity || IndexCount + indices.Count > IndexCapacity)
        {
            return false;
        }

        var flag = new Vector2(unlit ? 1f : 0f, 0f);
        var rotation = Matrix4x4.CreateFromQuaternion(turn);
        int first = Count;
        for (int v = 0; v < positions.Count; v++)
        {
            Positions[Count] = position + Vector3.TransformNormal(positions[v] * size, rotation);
            Normals[Count] = Vector3.TransformNormal(g.Normals[v], rotation);
            Colors[Count] = color;
            Unlit[Count] = flag;
            Count++;
        }

        for (int i = 0; i < indices.Count; i++)
        {
            Indices[IndexCount++] = (ushort)(first + indices[i]);
        }

        return true;
    }

    /// <summary>Empties the batch after it was drawn.</summary>
    public void Clear()
    {
        Count = 0;
        IndexCount = 0;
    }
}
