using Raylib_cs;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws every live particle as a small lit mesh or a camera-facing quad, after the solid world.</summary>
/// <remarks>Particles write no depth, so overlapping sparks blend instead of cutting holes in each other.</remarks>
public sealed class ParticlePass
{
    private static readonly Quaternion FaceCamera = MathUtil.Euler(-90f, 0f, 0f);
    private readonly MeshLibrary _meshes;
    private readonly LitShader _shader;

    /// <summary>Creates the pass over uploaded meshes and the lit shader.</summary>
    public ParticlePass(MeshLibrary meshes, LitShader shader)
    {
        _meshes = meshes;
        _shader = shader;
    }

    /// <summary>Draws the particles; <paramref name="cameraRotation"/> turns billboards toward the eye.</summary>
    public void Draw(World world, Quaternion cameraRotation)
    {
        IReadOnlyList<ParticleEmitter> emitters = world.Rendering.Emitters;
        Quaternion billboard = cameraRotation * FaceCamera;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < emitters.Count; i++)
        {
            ParticleEmitter e = emitters[i];
            if (!e.IsActiveAndEnabled || e.Count == 0)
            {
                continue;
            }

            Mesh mesh = _meshes[e.Billboard ? PrimitiveShape.Plane : e.Mesh];
            foreach (ref readonly Particle p in e.Particles)
            {
                PColor c = e.ColorOf(p);
                var glow = new PColor(c.R * e.Emission, c.G * e.Emission, c.B * e.Emission, 0f);
                _shader.SetObject(c, glow, 0f, unlit: e.Emission > 0f);
                Quaternion turn = e.Billboard ? billboard : MathUtil.Euler(p.Seed * 360f, p.Seed * 720f, 0f);
                Matrix4x4 pose = Matrix4x4.CreateScale(e.SizeOf(p)) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(p.Position);
                Raylib.DrawMesh(mesh, _shader.Material, Matrix4x4.Transpose(pose));
            }
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
