using Raylib_cs;
using Wavefire.Platform.Rendering;
using PColor = Wavefire.Platform.Rendering.Color;
using PMaterial = Wavefire.Platform.Rendering.Material;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws a frame's visible meshes lit: opaque batches, the character with its outline through what hides it, then see-through meshes back to front.</summary>
public sealed class MeshPass : IDisposable
{
    private static readonly PColor OutlineTint = new(0.55f, 0.85f, 1f, 0.55f);
    private readonly MeshLibrary _meshes;
    private readonly LitShader _shader;
    private readonly LitShader _instanced = new(instanced: true);

    /// <summary>Creates the pass over uploaded meshes and the lit shader (needs an open window).</summary>
    public MeshPass(MeshLibrary meshes, LitShader shader)
    {
        _meshes = meshes;
        _shader = shader;
    }

    /// <summary>The draw calls made in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Why repeated meshes are drawn one by one instead of together, or null when they are not.</summary>
    public string? InstancingFailure => _instanced.Compiled ? null : "instanced lit shader did not compile: repeated meshes are drawn one by one";

    /// <summary>Draws what <paramref name="visible"/> gathered.</summary>
    public void Draw(VisibleSet visible, in FrameLighting lighting)
    {
        ArgumentNullException.ThrowIfNull(visible);
        _shader.SetFrame(lighting);
        _instanced.SetFrame(lighting);
        DrawCalls = 0;
        foreach (MeshBatch batch in visible.Batches)
        {
            DrawBatch(batch);
        }

        DrawCharacter(visible.Character);
        if (visible.Transparent.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        foreach (DepthItem item in visible.Transparent)
        {
            DrawLit(item.Renderer);
        }

        Rlgl.EnableDepthMask();
    }

    /// <inheritdoc/>
    public void Dispose() => _instanced.Dispose();

    private void DrawBatch(MeshBatch batch)
    {
        BatchKey k = batch.Key;
        Mesh mesh = _meshes[k.Shape, k.Detail, k.Facing];
        if (batch.Count == 1 || !_instanced.Compiled)
        {
            _shader.SetObject(k.Color, k.Emission, k.Flash, k.Unlit);
            foreach (Matrix4x4 placement in batch.Transforms)
            {
                Raylib.DrawMesh(mesh, _shader.Material, placement);
                DrawCalls++;
            }

            return;
        }

        _instanced.SetObject(k.Color, k.Emission, k.Flash, k.Unlit);
        Raylib.DrawMeshInstanced(mesh, _instanced.Material, batch.TransformArray, batch.Count);
        DrawCalls++;
    }

    /// <remarks>
    /// A flat tint first with the depth test off, then the character as usual: where nothing is in front the
    /// lit parts cover the tint, and where enemies or walls hide the character the tint stays.
    /// </remarks>
    private void DrawCharacter(IReadOnlyList<Renderer> parts)
    {
        if (parts.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthTest();
        for (int i = 0; i < parts.Count; i++)
        {
            DrawOne(parts[i], OutlineTint, PColor.Clear, 0f, unlit: true);
        }

        Rlgl.EnableDepthTest();
        for (int i = 0; i < parts.Count; i++)
        {
            DrawLit(parts[i]);
        }
    }

    private void DrawLit(Renderer r)
    {
        PMaterial m = r.Material;
        DrawOne(r, m.Color, m.Emission, r.Flash, m.Unlit);
    }

    private void DrawOne(Renderer r, PColor color, PColor emission, float flash, bool unlit)
    {
        _shader.SetObject(color, emission, flash, unlit);
        Raylib.DrawMesh(_meshes[r.Shape], _shader.Material, Matrix4x4.Transpose(r.Node.LocalToWorld));
        DrawCalls++;
    }
}
