namespace Wavefire.Desktop.Rendering;

/// <summary>What a frame's camera makes of one particle: whether it can be seen, and how finely to build it.</summary>
/// <remarks>A busy frame holds thousands of particles, each turned into triangles on the CPU: those out of view cost nothing, and sparks a few pixels wide get a few triangles.</remarks>
public readonly struct ParticleView
{
    private readonly ViewFrustum _frustum;
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _pixelsPerUnit;

    /// <summary>The view of a camera at <paramref name="eye"/> looking along <paramref name="forward"/>, inside <paramref name="frustum"/>, where a unit one unit ahead spans <paramref name="pixelsPerUnit"/> pixels.</summary>
    public ParticleView(in ViewFrustum frustum, Vector3 eye, Vector3 forward, float pixelsPerUnit)
    {
        _frustum = frustum;
        _eye = eye;
        _forward = forward;
        _pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>False for a particle <paramref name="size"/> across at <paramref name="position"/> that lies outside the view; otherwise the detail to build it at.</summary>
    public bool Sees(Vector3 position, float size, out MeshDetail detail)
    {
        // The particle fills a box of its size: its corners are this far from its centre.
        float radius = size * 0.87f;
        detail = MeshDetail.Full;
        if (!_frustum.Intersects(position, radius))
        {
            return false;
        }

        float depth = Vector3.Dot(position - _eye, _forward);
        if (depth > radius)
        {
            detail = DetailChoice.For(size * _pixelsPerUnit / depth);
        }

        return true;
    }
}
