/*
 * Checks the arrow markers that point at targets: when the arrow shows, where its root stands and
 * when the marker goes back to its pool. Mark spawns a marker and hands its target to both
 * components, BossPoint for aiming and EnePointDEspawn for the return; one world step then lets
 * them act. xUnit creates the class anew for each case, so no marker or target carries over.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Waves;

public sealed class MarkerTests : IDisposable
{
    private readonly WaveWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(9.99f, 0f, false)]
    [InlineData(10f, 0f, true)]
    [InlineData(-10f, 0f, true)]
    [InlineData(9.99f, 4.99f, false)]
    [InlineData(0f, 5f, true)]
    [InlineData(0f, -5f, true)]
    public void The_arrow_shows_once_the_target_leaves_the_box_around_the_view_centre(float dx, float dz, bool shows)
    {
        // With the character at the origin the view centre lies at Z 3, so the target is offset by
        // 3 to make dx and dz distances from that centre. The box reaches 10 along X and 5 along
        // Z, and a target exactly on its edge already shows the arrow.
        BossPoint marker = Mark(new Vector3(dx, 0, 3 + dz));

        _w.World.Steps(1);

        Assert.Equal(shows, marker.Model!.ActiveSelf);
        Assert.Equal(new Vector3(dx, 0, dz), marker.Dir);
    }

    [Theory]
    [InlineData(40f, 0f, 0f)]
    [InlineData(-3f, 0f, 60f)]
    [InlineData(100f, 7f, -100f)]
    [InlineData(10f, 2f, -30f)]
    public void The_arrow_root_stands_at_height_0_on_the_ellipse_around_the_character_facing_the_target(float x, float y, float z)
    {
        var c = new Vector3(10, 2, -5);
        _w.Character.Position = c;
        var t = new Vector3(x, y, z);
        BossPoint marker = Mark(t);

        _w.World.Steps(1);

        Vector3 n = Vector3.Normalize(t - c);
        Vector3 root = marker.Node.Parent!.Position;
        Assert.Equal(0, root.Y);
        Assert.InRange(MathF.Abs(root.X - c.X), 0, 8.0001f);
        Assert.InRange(MathF.Abs(root.Z - c.Z), 0, 4.0001f);
        // The direction is normalized with its height included, then scaled by 8 along X and 4
        // along Z. For the target (10, 2, -30) it is (0, 0, -1), which puts the root at (10, 0,
        // -9).
        Near(new Vector3(c.X + (n.X * 8), 0, c.Z + (n.Z * 4)), root);
        Near(n, marker.Node.Forward);
        Assert.Equal(new Vector3(0, 5, 0), marker.Node.LocalPosition);
        Assert.Equal(new Vector3(0, -5, 2), marker.Node.GetChild(0).LocalPosition);
    }

    [Fact]
    public void A_marker_without_a_target_stays_put_and_one_whose_target_goes_returns_to_its_pool()
    {
        Node idle = _w.Markers.Spawn("EnemyPoint", new Vector3(1, 2, 3), Quaternion.Identity)!;
        Node target = new(_w.World, "Target") { Position = new Vector3(50, 0, 0) };
        BossPoint marked = Mark(target.Position, target);

        _w.World.Steps(3);
        Assert.Equal(new Vector3(1, 2, 3), idle.Position);
        Assert.True(idle.ActiveSelf && marked.Node.Parent!.ActiveSelf);

        // Switching the target off is enough to send the marker back; the target need not be
        // destroyed. The idle marker has no target and must not be taken for one that lost it.
        target.SetActive(false);
        _w.World.Steps(1);
        Assert.Equal([marked.Node.Parent!], _w.Markers.PoolObjs);
        Assert.True(idle.ActiveSelf);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private BossPoint Mark(Vector3 at, Node? target = null)
    {
        target ??= new Node(_w.World, "Target") { Position = at };
        Node marker = _w.Markers.Spawn("BossPoint", at, Quaternion.Identity)!;
        BossPoint point = marker.GetComponentInChildren<BossPoint>()!;
        point.Obj = target;
        marker.GetComponentInChildren<EnePointDEspawn>()!.Obj = target;
        return point;
    }
}
