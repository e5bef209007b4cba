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

    /// <summary>Active meshes inside the view.</summary>
    public int MeshesVisible { get; private set; }

    /// <summary>Active meshes left out because they lie outside the view.</summary>
    public int MeshesCulled { get; private set; }

    /// <summary>Collects what the camera seeing through <paramref name="view"/> and <paramref name="projection"/> can see.</summary>
    public void Gather(World world, Matrix4x4 view, Matrix4x4 projection)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frustum = new ViewFrustum(view * projection);
        GatherMeshes(world.Rendering.Renderers, frustum, view);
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

    private void GatherMeshes(IReadOnlyList<Renderer> renderers, in ViewFrustum frustum, Matrix4x4 view)
    {
        _batchCount = 0;
        _batchOfKey.Clear();
        _transparent.Clear();
        _character.Clear();
        MeshesVisible = 0;
        MeshesCulled = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!r.IsActiveAndEnabled)
            {
                continue;
            }

            Matrix4x4 model = r.Node.LocalToWorld;
            if (!frustum.Intersects(model, ShapeBounds.HalfExtents(r.Shape)))
            {
                MeshesCulled++;
                continue;
            }

            MeshesVisible++;
            if (r.Material.Color.A < 0.999f)
            {
                _transparent.Add(new DepthItem(Vector3.Transform(model.Translation, view).Z, r));
            }
            else if (IsCharacterPart(r.Node))
            {
                _character.Add(r);
            }
            else
            {
                BatchFor(BatchKey.Of(r)).Add(model);
            }
        }

        _transparent.Sort(DepthItem.FarFirst);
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
