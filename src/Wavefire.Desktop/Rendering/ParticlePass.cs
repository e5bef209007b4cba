using Raylib_cs;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws every live particle as a small lit mesh or a camera-facing quad, after the solid world.</summary>
/// <remarks>
/// Particles write no depth, so overlapping sparks blend instead of cutting holes in each other. They are
/// gathered into indexed world-space batches (see <see cref="ParticleVertices"/>) and drawn a batch per call.
/// </remarks>
public sealed class ParticlePass : IDisposable
{
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;
    private const int UnlitBuffer = 5;
    private const int IndexBuffer = 6;
    private static readonly Quaternion FaceCamera = MathUtil.Euler(-90f, 0f, 0f);
    private readonly ParticleVertices _vertices = new();
    private readonly LitShader _shader = new(perVertex: true);
    private Mesh _mesh;

    /// <summary>Creates the pass and its batch mesh (needs an open window).</summary>
    public ParticlePass()
    {
        _mesh = new Mesh(ParticleVertices.Capacity, ParticleVertices.IndexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocTexCoords2();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    /// <summary>The vertices handed to the graphics driver in the last frame.</summary>
    public int Vertices { get; private set; }

    /// <summary>Draws the particles <paramref name="view"/> sees; <paramref name="cameraRotation"/> turns billboards toward the eye.</summary>
    public void Draw(World world, in ParticleView view, in FrameLighting lighting, Quaternion cameraRotation)
    {
        IReadOnlyList<ParticleEmitter> emitters = world.Rendering.Emitters;
        Quaternion billboard = cameraRotation * FaceCamera;
        _shader.SetFrame(lighting);
        _shader.SetObject(PColor.White, PColor.Clear, 0f, unlit: false);
        Vertices = 0;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < emitters.Count; i++)
        {
            ParticleEmitter e = emitters[i];
            if (!e.IsActiveAndEnabled || e.Count == 0)
            {
                continue;
            }

            PrimitiveShape shape = e.Billboard ? PrimitiveShape.Plane : e.Mesh;
            foreach (ref readonly Particle p in e.Particles)
            {
                float size = e.SizeOf(p);
                if (!view.Sees(p.Position, size, out MeshDetail detail))
                {
                    continue;
                }

                Quaternion turn = e.Billboard ? billboard : MathUtil.Euler(p.Seed * 360f, p.Seed * 720f, 0f);
                Raylib_cs.Color c = Colors.ToRaylib(e.ColorOf(p));
                if (!_vertices.TryAdd(shape, detail, p.Position, size, turn, c, e.Emission > 0f))
                {
                    Flush();
                    _vertices.TryAdd(shape, detail, p.Position, size, turn, c, e.Emission > 0f);
                }
            }
        }

        Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Raylib.UnloadMesh(_mesh);
        _shader.Dispose();
    }

    private void Flush()
    {
        int count = _vertices.Count;
        if (count == 0)
        {
            return;
        }

        Raylib.UpdateMeshBuffer(_mesh, PositionBuffer, _vertices.Positions.AsSpan(0, count), 0);
        Raylib.UpdateMeshBuffer(_mesh, NormalBuffer, _vertices.Normals.AsSpan(0, count), 0);
        Raylib.UpdateMeshBuffer(_mesh, ColorBuffer, _vertices.Colors.AsSpan(0, count), 0);
        Raylib.UpdateMeshBuffer(_mesh, UnlitBuffer, _vertices.Unlit.AsSpan(0, count), 0);
        Raylib.UpdateMeshBuffer(_mesh, IndexBuffer, _vertices.Indices.AsSpan(0, _vertices.IndexCount), 0);
        Mesh filled = _mesh;
        filled.VertexCount = count;
        filled.TriangleCount = _vertices.IndexCount / 3;
        Raylib.DrawMesh(filled, _shader.Material, Matrix4x4.Identity);
        Vertices += count;
        _vertices.Clear();
    }
}
