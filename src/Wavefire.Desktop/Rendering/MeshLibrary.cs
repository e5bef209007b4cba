using Raylib_cs;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>One uploaded GPU mesh per primitive shape, built once.</summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;

    /// <summary>Builds and uploads every shape (needs an open window).</summary>
    public MeshLibrary()
    {
        PrimitiveShape[] shapes = Enum.GetValues<PrimitiveShape>();
        _meshes = new Mesh[shapes.Length];
        foreach (PrimitiveShape shape in shapes)
        {
            _meshes[(int)shape] = Upload(PrimitiveGeometry.Build(shape));
        }
    }

    /// <summary>The mesh of <paramref name="shape"/>.</summary>
    public Mesh this[PrimitiveShape shape] => _meshes[(int)shape];

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (Mesh mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    private static Mesh Upload(MeshGeometry g)
    {
        var mesh = new Mesh(g.Positions.Count, g.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Span<Vector3> positions = mesh.VerticesAs<Vector3>();
        Span<Vector3> normals = mesh.NormalsAs<Vector3>();
        Span<Vector2> uvs = mesh.TexCoordsAs<Vector2>();
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < g.Positions.Count; i++)
        {
            positions[i] = g.Positions[i];
            normals[i] = g.Normals[i];
            uvs[i] = new Vector2(g.Positions[i].X + 0.5f, g.Positions[i].Z + 0.5f);
        }

        for (int i = 0; i < g.Indices.Count; i++)
        {
            indices[i] = g.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
