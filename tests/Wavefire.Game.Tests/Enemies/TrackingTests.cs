/*
 * Checks when enemies chase, halt and turn, for the ordinary enemy, the boss and the laser boss.
 * Each test places the character at a chosen distance or angle, builds an enemy at or near the
 * origin, advances the world a few steps and reads Tracking, the navigation agent and the root's
 * direction. Arm gives most of the tests the same starting state: a stop distance of 3, tracking
 * switched on and the action's gate open or closed. The last test lets chase and punch play out
 * together over a longer run.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Enemies;

public sealed class TrackingTests : IDisposable
{
    private const float StopDis = 3;

    /// <summary>
    /// The character's position depends on the test case, so each test creates the fixture itself.
    /// It has to do so before anything can fail, because Dispose uses the field without a null
    /// check.
    /// </summary>
    private EnemyFixture _fixture = null!;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The third value is added to the stop distance: 0 puts the character at exactly 3, which
    /// already counts as reached, and 0.01 puts it just outside. The last value names the expected
    /// destination: "root" is the enemy's own position, "character" a refreshed chase, and "kept"
    /// the destination set before the step.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, true, "kept")]
    [InlineData(false, true, 0f, false, "root")]
    [InlineData(true, false, 0f, false, "root")]
    [InlineData(true, true, 0f, false, "root")]
    [InlineData(false, false, 0.01f, true, "character")]
    [InlineData(false, true, 0.01f, true, "kept")]
    [InlineData(true, true, 0.01f, true, "kept")]
    public void At_the_stop_distance_a_boss_halts_and_an_ordinary_enemy_halts_only_when_armed(
        bool boss, bool armed, float beyond, bool tracking, string destination)
    {
        var character = new Vector3(0, 0, StopDis + beyond);
        // This point differs from both the enemy's and the character's position, so an untouched
        // destination cannot be mistaken for a new one.
        var kept = new Vector3(9, 0, 9);
        _fixture = new EnemyFixture(characterAt: character);
        TrackPlayer track = boss
            ? _fixture.AddEnemy<BosstTrackPlayer, EnemieAct>(Vector3.Zero, e => Arm(e.Track, e.Act, armed)).Track
            : _fixture.AddEnemy<NorEnemyTrackPLayer, EnemieAct>(Vector3.Zero, e => Arm(e.Track, e.Act, armed)).Track;
        track.thisNav!.Destination = kept;

        _fixture.World.Steps(1);

        Assert.Equal(tracking, track.Tracking);
        Vector3 expected = destination switch
        {
            "root" => Vector3.Zero,
            "character" => character,
            _ => kept,
        };
        Assert.Equal(expected, track.thisNav.Destination);
    }

    /// <summary>
    /// The limit itself still belongs to the slow side: 10 gives the base speed of 2, and only
    /// 10.01 gives 6.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f)]
    [InlineData(10.01f, 6f)]
    [InlineData(4f, 2f)]
    public void An_ordinary_enemy_runs_faster_only_beyond_ten_units(float distance, float expectedSpeed)
    {
        _fixture = new EnemyFixture(characterAt: new Vector3(distance, 0, 0));
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, EnemieAct>(Vector3.Zero, e =>
        {
            e.Track.BaseSpeed = 2;
            e.Track.OutRangeSpeed = 6;
            e.Track.stopDis = 1;
        });

        _fixture.World.Steps(1);

        Assert.Equal(expectedSpeed, enemy.Nav.Speed);
        Assert.Equal(new Vector3(distance, 0, 0), enemy.Nav.Destination);
    }

    [Theory]
    [InlineData("enemy", 89f, 0f)]
    [InlineData("enemy", 91f, 4f)]
    [InlineData("boss", 119f, 0f)]
    [InlineData("boss", 121f, 3f)]
    [InlineData("laser", 29f, 0f)]
    [InlineData("laser", 31f, 1f)]
    public void A_halted_enemy_turns_toward_the_character_only_past_its_angle_at_its_rate(string kind, float degrees, float rate)
    {
        // A unit vector turned by the given angle from the enemy's initial forward direction, +Z.
        // The character stands at twice its length, 2 units away and so inside the stop distance
        // of 3.
        Vector3 d = new(MathF.Sin(degrees * MathUtil.Deg2Rad), 0, MathF.Cos(degrees * MathUtil.Deg2Rad));
        _fixture = new EnemyFixture(characterAt: d * 2);
        Node root = kind switch
        {
            "enemy" => _fixture.AddEnemy<NorEnemyTrackPLayer, EnemieAct>(Vector3.Zero, e => Arm(e.Track, e.Act, armed: true)).Root,
            "boss" => _fixture.AddEnemy<BosstTrackPlayer, EnemieAct>(Vector3.Zero, e => Arm(e.Track, e.Act, armed: false)).Root,
            _ => _fixture.AddEnemy<BossLazerTrackPlayer, EnemieAct>(Vector3.Zero, e => Arm(e.Track, e.Act, armed: false)).Root,
        };

        _fixture.World.Steps(1);

        // One step of 0.02 seconds blends forward toward the unit direction by rate * 0.02 and
        // normalizes the result. A rate of 4 blends by 0.08, and a rate of 0 leaves forward at +Z.
        Vector3 expected = Vector3.Normalize(Vector3.UnitZ + ((d - Vector3.UnitZ) * (rate * 0.02f)));
        Assert.True(Vector3.Distance(expected, root.Forward) < 1e-4f, $"forward {root.Forward}, expected {expected}");
    }

    [Theory]
    [InlineData(29f, 0.05f)]
    [InlineData(31f, 0f)]
    public void The_laser_boss_stops_dead_and_freezes_its_aim_marker_only_while_it_turns(float degrees, float expectedSmooth)
    {
        Vector3 d = new(MathF.Sin(degrees * MathUtil.Deg2Rad), 0, MathF.Cos(degrees * MathUtil.Deg2Rad));
        _fixture = new EnemyFixture(characterAt: d * 2);
        Node marker = _fixture.AddMarker(new Vector3(0, 0, 5));
        followObj follower = marker.GetComponentInChildren<followObj>()!;
        // The starting value is neither of the two expected results, so a step that writes smooth
        // is visible.
        follower.smooth = 0.5f;
        var boss = _fixture.AddEnemy<BossLazerTrackPlayer, EnemieAct>(new Vector3(0, 0, -20), e =>
        {
            Arm(e.Track, e.Act, armed: false);
            e.Track.TarGet = marker;
            e.Track.speed = 3;
        });

        // From z = -20 the character is far beyond the stop distance, so this step shows the
        // chase: speed 3 and an untouched follower.
        _fixture.World.Steps(1);
        Assert.Equal(3f, boss.Nav.Speed);
        Assert.Equal(0.5f, follower.smooth);

        boss.Root.Position = Vector3.Zero;
        // The chase step may have moved or turned the boss. Resetting both makes the angle to the
        // character exactly the tested one.
        boss.Root.Rotation = Quaternion.Identity;
        _fixture.World.Steps(1);

        Assert.Equal(expectedSmooth, follower.smooth);
        Assert.Equal(0f, boss.Nav.Speed);
        Assert.False(boss.Track.Tracking);
    }

    [Fact]
    public void An_armed_enemy_walks_on_to_its_last_destination_while_the_character_runs_and_punches_then_chases_again()
    {
        _fixture = new EnemyFixture(characterAt: new Vector3(0, 0, 1.8f), floor: true);
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, Punch>(Vector3.Zero, e =>
        {
            e.Track.BaseSpeed = 2;
            e.Track.OutRangeSpeed = 2;
            // The character at 1.8 lies between the stop distance of 1.5 and the action distance
            // of 2, so the enemy arms while it is still walking.
            e.Track.stopDis = 1.5f;
            e.Act.DisToAct = 2;
            e.Act.timerate = 1.5f;
        });

        _fixture.World.Steps(2);
        Assert.True(enemy.Act.gate);
        Assert.True(enemy.Track.Tracking);

        // The gap is now over 10 units, where OutRangeSpeed applies. Both speeds are 2, so the
        // walking pace stays the same.
        _fixture.Character.Position = new Vector3(0, 0, 12);
        int released = _fixture.StepsUntil(() => !enemy.Act.gate);
        Assert.True(released > 0);
        Assert.Equal(["Punch"], _fixture.ActsOut);
        Assert.Equal(new Vector3(0, 0, 1.8f), enemy.Nav.Destination);
        Assert.InRange(enemy.Root.Position.Z, 1.7f, 1.81f);

        // 25 steps are 0.5 seconds, in which speed 2 covers at most 1 unit. From about 1.8 the
        // enemy can reach 2.8, so passing 2.2 proves that it moves again.
        _fixture.World.Steps(25);
        Assert.Equal(new Vector3(0, 0, 12), enemy.Nav.Destination);
        Assert.True(enemy.Root.Position.Z > 2.2f, $"the enemy did not resume the chase: {enemy.Root.Position}");
        Assert.True(enemy.Track.Tracking);
    }

    /// <summary>
    /// Sets the state that the halting rules read. Tracking starts as true so that a halt shows as
    /// a change, and the very long timerate keeps the action from firing and releasing the gate
    /// within the few steps of a test.
    /// </summary>
    private static void Arm(TrackPlayer track, EnemieAct act, bool armed)
    {
        track.stopDis = StopDis;
        track.Tracking = true;
        act.gate = armed;
        act.timerate = 1000;
    }
}
