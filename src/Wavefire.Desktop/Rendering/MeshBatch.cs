namespace Wavefire.Desktop.Rendering;

/// <summary>The placements of one mesh with one surface, drawn together in a single call.</summary>
public sealed class MeshBatch
{
    private Matrix4x4[] _transforms = new Matrix4x4[16];

    /// <summary>The shape and surface every member shares.</summary>
    public BatchKey Key { get; private set; }

    /// <summary>The members gathered so far.</summary>
    public int Count { get; private set; }

    /// <summary>The members' model matrices in raylib's layout (the transpose of System.Numerics').</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => _transforms.AsSpan(0, Count);

    /// <summary>The backing array of <see cref="Transforms"/>, for handing to the native draw call.</summary>
    public Matrix4x4[] TransformArray => _transforms;

    /// <summary>Empties the batch and gives it <paramref name="key"/>, keeping its storage.</summary>
    public void Reset(BatchKey key)
    {
        Key = key;
        Count = 0;
    }

    /// <summary>Adds a member placed by <paramref name="localToWorld"/> (System.Numerics layout).</summary>
    public void Add(in Matrix4x4 localToWorld)
    {
        if (Count == _transforms.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
        }

        _transforms[Count++] = Matrix4x4.Transpose(localToWorld);
    }
}
