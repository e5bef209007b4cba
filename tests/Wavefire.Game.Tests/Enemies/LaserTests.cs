/*
 * Runs a laser enemy at the origin against a marker and a character 10 units ahead, and follows
 * one shot from the first beam to the return of its damage object. The constructor builds that
 * scene anew for each test case, AddWall puts an obstacle in the beam, and StepsUntil advances the
 * world to the wanted moment of the shot. DamePoint then shows whether the laser holds a damage
 * object, and the fixture's pool shows whether that object came back.
 */
using Wavefire.Game;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Rendering;

namespace Wavefire.Game.Tests.Enemies;

public sealed class LaserTests : IDisposable
{
    private const int WallLayer = 8;
    private const float PreShootTime = 0.1f;
    private const float ShootingTime = 0.2f;

    private readonly EnemyFixture _fixture = new(characterAt: new Vector3(0, 0, 10));
    private readonly Node _marker;
    private readonly Lazer _laser;

    public LaserTests()
    {
        _marker = _fixture.AddMarker(new Vector3(0, 0, 10));
        _laser = _fixture.AddEnemy<BossLazerTrackPlayer, Lazer>(Vector3.Zero, e =>
        {
            e.Track.stopDis = 20;
            e.Track.TarGet = _marker;
            e.Act.Node.AddComponent<LineRenderer>();
            e.Act.DisToAct = 30;
            e.Act.timerate = 0.1f;
            e.Act.PreShootTime = PreShootTime;
            e.Act.ShootingTime = ShootingTime;
            // The mask has one bit per layer: 1 << 8 sets bit 8 alone, so a wall on layer 9 does
            // not count as a hit.
            e.Act.LazerCanHit = 1 << WallLayer;
            e.Act.TarGet = _marker;
            e.Act.Length = new Vector4(2, 3, 1, 1);
        }).Act;
    }

    private LineRenderer Line => _laser.Laser!;

    /// <summary>
    /// The timer runs through the lead-in and the firing together, so the shot is over at 0.1 + 0.2
    /// = 0.3 seconds.
    /// </summary>
    private bool ShotOver => _laser.Shoottimer >= PreShootTime + ShootingTime;

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(WallLayer, true)]
    [InlineData(WallLayer + 1, false)]
    public void The_beam_places_one_damage_object_on_its_end_only_when_it_hits_what_it_can_hit(int wallLayer, bool hits)
    {
        AddWall(wallLayer);

        Assert.True(_fixture.StepsUntil(() => ShotOver) > 0);

        Assert.Equal(new Vector2(2, 3), Line.Material.TextureScale);
        Assert.Equal(2, Line.PositionCount);
        Assert.Equal(Vector3.Zero, Line.GetPosition(0));
        if (hits)
        {
            // The wall is centred at z = 5 and 0.5 deep, so the beam meets its near face at 5 -
            // 0.25 = 4.75.
            var end = new Vector3(0, 0, 4.75f);
            Assert.Equal(["LazerHit"], _fixture.ActsOut);
            Assert.Equal(end, Line.GetPosition(1));
            Assert.Equal(end, _laser.DamePoint!.Position);
            Assert.Same(_marker, _laser.DamePoint.GetComponentInChildren<DespawnLazerHit>()!.Obj);
        }
        else
        {
            Assert.Equal(0, _fixture.ActHolder.ChildCount);
            Assert.Null(_laser.DamePoint);
        }
    }

    [Fact]
    public void After_a_shot_the_beam_hides_and_its_damage_object_goes_back_once_on_the_next_step()
    {
        AddWall(WallLayer);
        _fixture.StepsUntil(() => ShotOver);
        Node hit = _laser.DamePoint!;
        Assert.True(hit.ActiveSelf);

        _fixture.World.Steps(1);

        Assert.False(hit.ActiveSelf);
        Assert.Null(_laser.DamePoint);
        Assert.Equal(0, Line.PositionCount);
        // A second return would list the same node twice, which Single rejects.
        Assert.Single(_fixture.ActPool.PoolObjs, o => o == hit);
        Assert.True(_laser.gate);
    }

    [Fact]
    public void The_damage_object_goes_back_by_itself_when_the_marker_goes_and_the_shot_end_does_not_return_it_again()
    {
        AddWall(WallLayer);
        _fixture.StepsUntil(() => _laser.DamePoint != null);
        Node hit = _laser.DamePoint!;

        // The damage object refers to the marker through DespawnLazerHit.Obj, so hiding the marker
        // sends it back to the pool while the laser still keeps it in DamePoint.
        _marker.SetActive(false);
        _fixture.World.Steps(1);
        Assert.False(hit.ActiveSelf);

        _fixture.StepsUntil(() => _laser.DamePoint == null);
        Assert.Single(_fixture.ActPool.PoolObjs, o => o == hit);
    }

    [Fact]
    public void Outside_a_shot_the_aim_marker_drifts_toward_the_character_and_holds_still_while_the_beam_fires()
    {
        AddWall(WallLayer);
        _marker.Parent!.Position = new Vector3(10, 0, 10);

        _fixture.World.Steps(1);
        // Moving the parent carried the marker to X = 10. One step closes 1 percent of the 10
        // units to the character at X = 0, which leaves 9.9.
        Assert.Equal(10 - (10 * 0.01f), _marker.Position.X, 4);

        _fixture.StepsUntil(() => _laser.DamePoint != null);
        Vector3 firing = _marker.Position;
        // Three steps of 0.02 seconds stay well inside the 0.2 seconds of firing, so the marker is
        // compared within the same shot.
        _fixture.World.Steps(3);
        Assert.Equal(firing, _marker.Position);
    }

    private void AddWall(int layer)
    {
        var wall = new Node(_fixture.World, "Wall") { Position = new Vector3(0, 0, 5), Layer = layer };
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);
    }
}
