using System.Runtime.InteropServices;
using Wavefire.Game;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Desktop.Rendering;

/// <summary>What one frame draws: the meshes, sprites and texts inside the view, with repeated meshes grouped into batches.</summary>
/// <remarks>
/// Gathering touches no graphics state, so what is drawn can be checked without a window. The character's own
/// opaque parts are kept apart: they are drawn one by one, twice, to show their outline through what hides them.
/// </remarks>
public sealed class VisibleSet
{
    /// <summary>A mesh whose bounding ball is narrower than this many pixels across colours a pixel or two at most (a spike, an eye far off): it is left out.</summary>
    public const float SmallestPixels = 2f;

    private readonly List<MeshBatch> _batches = [];
    private readonly Dictionary<BatchKey, int> _batchOfKey = [];
    private readonly List<DepthItem> _transparent = [];
    private readonly List<Renderer> _character = [];
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<TextMesh> _texts = [];
    private int _batchCount;

    /// <summary>The opaque batches of this frame, the character's parts excluded.</summary>
    public ReadOnlySpan<MeshBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._batchCount];

    /// <summary>See-through meshes inside the view, farthest first.</summary>
    public IReadOnlyList<DepthItem> Transparent => _transparent;

    /// <summary>The character's opaque parts inside the view.</summary>
    public IReadOnlyList<Renderer> Character => _character;

    /// <summary>Sprites inside the view.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    /// <summary>World texts inside the view.</summary>
    public IReadOnlyList<TextMesh> Texts => _texts;

    /// <summary>How the view of the last gathering sees particles.</summary>
    public ParticleView Particles { get; private set; }

    /// <summary>Active meshes inside the view.</summary>
    public int MeshesVisible { get; private set; }

    /// <summary>The vertices the gathered meshes hand to the graphics driver, the character's parts counted twice (outline and body).</summary>
    public int MeshVertices { get; private set; }

    /// <summary>Active meshes left out because they lie outside the view or are too small to see.</summary>
    public int MeshesCulled { get; private set; }

    /// <summary>Collects what the camera seeing through <paramref name="view"/> and <paramref name="projection"/> can see.</summary>
    public void Gather(World world, Matrix4x4 view, Matrix4x4 projection)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frustum = new ViewFrustum(view * projection);

        // Pixels across per unit of width, one unit in front of the eye.
        float pixelsPerUnit = projection.M22 * world.Screen.Height * 0.5f;
        Matrix4x4.Invert(view, out Matrix4x4 eye);
        Particles = new ParticleView(frustum, eye.Translation, Vector3.Normalize(new Vector3(view.M13, view.M23, view.M33)), pixelsPerUnit);
        GatherMeshes(world.Rendering.Renderers, frustum, view, eye.Translation, pixelsPerUnit);
        GatherSprites(world.Rendering.Sprites, frustum);
        GatherTexts(world.Rendering.Texts, frustum);
    }

    private static bool IsCharacterPart(Node node)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            if (n.Tag == CONSTtag.Playertag)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The diameters in pixels of the ball around the box of <paramref name="half"/> placed by <paramref name="model"/>
    /// and of its round cross-section (the widest of its two axes across the up axis).
    /// </summary>
    private static (float Ball, float Round) PixelsAcross(in Matrix4x4 model, Vector3 half, Matrix4x4 view, float pixelsPerUnit)
    {
        float x = new Vector3(model.M11, model.M12, model.M13).LengthSquared() * half.X * half.X;
        float y = new Vector3(model.M21, model.M22, model.M23).LengthSquared() * half.Y * half.Y;
        float z = new Vector3(model.M31, model.M32, model.M33).LengthSquared() * half.Z * half.Z;
        float depth = Vector3.Transform(model.Translation, view).Z;
        float radius = MathF.Sqrt(x + y + z);

        // Anything reaching the eye's plane is treated as large.
        if (depth <= radius)
        {
            return (float.MaxValue, float.MaxValue);
        }

        float scale = 2f * pixelsPerUnit / depth;
        return (radius * scale, MathF.Sqrt(MathF.Max(x, z)) * scale);
    }

    private void GatherMeshes(IReadOnlyList<Renderer> renderers, in ViewFrustum frustum, Matrix4x4 view, Vector3 eye, float pixelsPerUnit)
    {
        _batchCount = 0;
        _batchOfKey.Clear();
        _transparent.Clear();
        _character.Clear();
        MeshesVisible = 0;
        MeshesCulled = 0;
        MeshVertices = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!r.IsActiveAndEnabled)
            {
                continue;
            }

            Matrix4x4 model = r.Node.LocalToWorld;
            Vector3 half = ShapeBounds.HalfExtents(r.Shape);
            (float pixels, float roundPixels) = frustum.Intersects(model, half) ? PixelsAcross(model, half, view, pixelsPerUnit) : (0f, 0f);
            if (pixels < SmallestPixels)
            {
                MeshesCulled++;
                continue;
            }

            MeshesVisible++;
            int fullVertices = PrimitiveGeometry.VertexCount(r.Shape, MeshDetail.Full);
            if (r.Material.Color.A < 0.999f)
            {
                _transparent.Add(new DepthItem(Vector3.Transform(model.Translation, view).Z, r));
                MeshVertices += fullVertices;
            }
            else if (IsCharacterPart(r.Node))
            {
                _character.Add(r);
                MeshVertices += 2 * fullVertices;
            }
            else
            {
                MeshDetail detail = PrimitiveGeometry.IsRound(r.Shape) ? DetailChoice.For(roundPixels) : MeshDetail.Full;
                // A mirrored copy shows the inside of its far half (its winding turns over), so it keeps the whole shape.
                Matrix4x4 turn = Matrix4x4.Identity;
                int facing = PrimitiveGeometry.FacingCount(r.Shape) == 0 || model.GetDeterminant() < 0 ? -1 : ViewFacing.Choose(r.Shape, r.Node.InverseTransformPoint(eye), out turn);
                BatchFor(BatchKey.Of(r, detail, facing)).Add(facing < 0 ? model : turn * model);
                MeshVertices += PrimitiveGeometry.VertexCount(r.Shape, detail, facing);
            }
        }

        // Sorting the span with a kept delegate: a list sorted by a comparer makes a new delegate every time.
        CollectionsMarshal.AsSpan(_transparent).Sort(DepthItem.FarFirst);
    }

    private MeshBatch BatchFor(BatchKey key)
    {
        if (_batchOfKey.TryGetValue(key, out int index))
        {
            return _batches[index];
        }

        if (_batchCount == _batches.Count)
        {
            _batches.Add(new MeshBatch());
        }

        MeshBatch batch = _batches[_batchCount];
        batch.Reset(key);
        _batchOfKey.Add(key, _batchCount++);
        return batch;
    }

    private void GatherSprites(IReadOnlyList<SpriteRenderer> sprites, in ViewFrustum frustum)
    {
        _sprites.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            SpriteRenderer s = sprites[i];
            if (!s.IsActiveAndEnabled)
            {
                continue;
            }

            Vector3 scale = Vector3.Abs(s.Node.LossyScale);

            // Half the diagonal of the unit square, whichever way it faces.
            float radius = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * 0.71f;
            if (frustum.Intersects(s.Node.LocalToWorld.Translation, radius))
            {
                _sprites.Add(s);
            }
        }
    }

    private void GatherTexts(IReadOnlyList<TextMesh> texts, in ViewFrustum frustum)
    {
        _texts.Clear();
        for (int i = 0; i < texts.Count; i++)
        {
            TextMesh t = texts[i];
            if (!t.IsActiveAndEnabled || t.Text.Length == 0)
            {
                continue;
            }

            // Generous: a letter is never wider than it is tall, and the anchor may sit at either end.
            float radius = t.CharacterSize * MathF.Abs(t.Node.LossyScale.Y) * (t.Text.Length + 1);
            if (frustum.Intersects(t.Node.Position, radius))
            {
                _texts.Add(t);
            }
        }
    }
}
