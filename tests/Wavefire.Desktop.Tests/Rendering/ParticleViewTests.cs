using Wavefire.Content.Tests;
using Wavefire.Desktop.Rendering;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>Which particles a frame turns into triangles, and how finely.</summary>
public sealed class ParticleViewTests : IDisposable
{
    private static readonly Vector3 Eye = new(2f, 3f, -4f);
    private readonly World _world = TestWorld.Create();
    private readonly Camera _camera;

    public ParticleViewTests()
    {
        // Looking along +Z: 60° tall, near 0.3, far 500.
        _camera = new Node(_world, "Eye") { Tag = "MainCamera", Position = Eye }.AddComponent<Camera>();
    }

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData(0f, 0f, 0.5f, 100f, true, MeshDetail.Full)]
    [InlineData(0f, 0f, 0.5f, 28f, true, MeshDetail.Medium)]
    [InlineData(0f, 0f, 0.2f, 6f, true, MeshDetail.Minimal)]
    [InlineData(0f, 0f, 1f, 0f, true, MeshDetail.Full)]
    [InlineData(0f, -60f, 0.5f, 28f, false, MeshDetail.Full)]
    [InlineData(80f, 0f, 0.5f, 28f, false, MeshDetail.Full)]
    public void Particles_out_of_view_are_skipped_and_the_rest_are_built_for_their_width_on_screen(float x, float y, float size, float pixelsWide, bool seen, MeshDetail detail)
    {
        var visible = new VisibleSet();
        visible.Gather(_world, _camera.ViewMatrix, _camera.ProjectionMatrix);

        // How far ahead a particle of this size looks this many pixels wide (none: at the eye itself).
        float pixelsPerUnit = _camera.ProjectionMatrix.M22 * _world.Screen.Height * 0.5f;
        float ahead = pixelsWide > 0 ? size * pixelsPerUnit / pixelsWide : 0f;

        bool drawn = visible.Particles.Sees(Eye + new Vector3(x, y, ahead), size, out MeshDetail built);

        Assert.Equal(seen, drawn);
        Assert.Equal(detail, built);
    }
}
