namespace Wavefire.Desktop.Rendering;

/// <summary>Positions, normals and triangles of one mesh, built on the CPU before upload.</summary>
/// <remarks>
/// Every triangle is wound so that its face normal agrees with its vertex normals (counter-clockwise
/// seen from outside in a right-handed frame); the renderer relies on that single rule for culling.
/// </remarks>
public sealed class MeshGeometry
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<ushort> _indices = [];

    /// <summary>Vertex positions.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Vertex normals (unit length).</summary>
    public IReadOnlyList<Vector3> Normals => _normals;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<ushort> Indices => _indices;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds a vertex and returns its index.</summary>
    public ushort Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return checked((ushort)(_positions.Count - 1));
    }

    /// <summary>Adds a triangle, turning it to face the way its vertex normals point.</summary>
    public void Triangle(ushort a, ushort b, ushort c)
    {
        Vector3 face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < 1e-12f)
        {
            return;
        }

        Vector3 normals = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, normals) < 0)
        {
            (b, c) = (c, b);
        }

        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad of four vertices given in order around its edge.</summary>
    public void Quad(ushort a, ushort b, ushort c, ushort d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}
