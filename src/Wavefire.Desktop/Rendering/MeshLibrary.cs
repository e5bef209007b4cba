using Raylib_cs;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>Uploaded GPU meshes, one per primitive shape and detail and one per view-facing half of each, built once.</summary>
public sealed class MeshLibrary : IDisposable
{
    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;
    private readonly Mesh[] _meshes;
    private readonly Mesh[][] _facing;

    /// <summary>Builds and uploads every shape at every detail (needs an open window).</summary>
    public MeshLibrary()
    {
        MeshDetail[] details = Enum.GetValues<MeshDetail>();
        _meshes = new Mesh[ShapeCount * details.Length];
        _facing = new Mesh[ShapeCount * details.Length][];
        foreach (MeshDetail detail in details)
        {
            foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
            {
                int i = Index(shape, detail);
                _meshes[i] = Upload(PrimitiveGeometry.Build(shape, detail));
                _facing[i] = new Mesh[PrimitiveGeometry.FacingCount(shape)];
                for (int f = 0; f < _facing[i].Length; f++)
                {
                    _facing[i][f] = Upload(PrimitiveGeometry.BuildFacing(shape, detail, f));
                }
            }
        }
    }

    /// <summary>The full-detail mesh of <paramref name="shape"/>.</summary>
    public Mesh this[PrimitiveShape shape] => _meshes[Index(shape, MeshDetail.Full)];

    /// <summary>The mesh of <paramref name="shape"/> at <paramref name="detail"/>.</summary>
    public Mesh this[PrimitiveShape shape, MeshDetail detail] => _meshes[Index(shape, detail)];

    /// <summary>The mesh of <paramref name="shape"/> at <paramref name="detail"/>: view-facing mesh <paramref name="facing"/>, or the whole shape for −1.</summary>
    public Mesh this[PrimitiveShape shape, MeshDetail detail, int facing] => facing < 0 ? _meshes[Index(shape, detail)] : _facing[Index(shape, detail)][facing];

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (Mesh mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        foreach (Mesh[] halves in _facing)
        {
            foreach (Mesh mesh in halves)
            {
                Raylib.UnloadMesh(mesh);
            }
        }
    }

    private static int Index(PrimitiveShape shape, MeshDetail detail) => ((int)detail * ShapeCount) + (int)shape;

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
