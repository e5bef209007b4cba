using Raylib_cs;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using PMaterial = Wavefire.Platform.Rendering.Material;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws every active mesh renderer lit: opaque ones first, then see-through ones back to front.</summary>
public sealed class MeshPass
{
    private readonly MeshLibrary _meshes;
    private readonly LitShader _shader;
    private readonly List<DepthItem> _transparent = [];

    /// <summary>Creates the pass over uploaded meshes and the lit shader.</summary>
    public MeshPass(MeshLibrary meshes, LitShader shader)
    {
        _meshes = meshes;
        _shader = shader;
    }

    /// <summary>The number of meshes drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Draws the world's meshes; <paramref name="view"/> orders the see-through ones.</summary>
    public void Draw(World world, in FrameLighting lighting, Matrix4x4 view)
    {
        _shader.SetFrame(lighting);
        _transparent.Clear();
        DrawnCount = 0;
        IReadOnlyList<Renderer> renderers = world.Rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!r.IsActiveAndEnabled)
            {
                continue;
            }

            if (r.Material.Color.A < 0.999f)
            {
                _transparent.Add(new DepthItem(Vector3.Transform(r.Node.Position, view).Z, r));
                continue;
            }

            DrawOne(r);
        }

        if (_transparent.Count == 0)
        {
            return;
        }

        _transparent.Sort(DepthItem.FarFirst);
        Rlgl.DisableDepthMask();
        foreach (DepthItem item in _transparent)
        {
            DrawOne(item.Renderer);
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawOne(Renderer r)
    {
        PMaterial m = r.Material;
        _shader.SetObject(m.Color, m.Emission, r.Flash, m.Unlit);
        Raylib.DrawMesh(_meshes[r.Shape], _shader.Material, Matrix4x4.Transpose(r.Node.LocalToWorld));
        DrawnCount++;
    }
}
