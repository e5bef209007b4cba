/*
 * Checks where the camera rig ends up and which node it follows in normal play, during the opening
 * move and while a boss holds the camera. Each test builds its own CameraRig, drives it with stick
 * input, Forcus calls or added nodes, and advances the world in steps of 0.02 s before comparing
 * position, rotation or target. Resting places under held sticks come from Settle and BothHeld,
 * which solve the follow step's lerps for the point that no longer moves.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Camera;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector3 CharacterAt = new(5, 0, -3);

    /// <summary>
    /// Each test assigns this itself because the opening flag and start position vary; Dispose uses
    /// it, so a new test must build a rig too.
    /// </summary>
    private CameraRig _rig = null!;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_rig_settles_where_the_offsets_blend_for_the_sticks_held(bool move, bool aim)
    {
        _rig = new CameraRig(fistCamMove: true, CharacterAt);
        // Two steps get past the frame in which the rig is its own target, so the sticks act on
        // ordinary following.
        _rig.World.Steps(2);
        _rig.Move.SetExternalInput(move ? new Vector2(0.3f, -0.2f) : Vector2.Zero);
        _rig.Aim.SetExternalInput(aim ? new Vector2(0, 1) : Vector2.Zero);

        // At most 0.92 of the gap is left after a step, so 400 steps shrink any starting distance
        // far below the 1e-3 tolerance.
        _rig.World.Steps(400);

        (Vector3 exact, Vector3 about) = Settle(move, aim);
        CameraRig.Near(CharacterAt + exact, _rig.Rig.Position);
        CameraRig.Near(CharacterAt + about, _rig.Rig.Position, 0.1f);
        CameraRig.SameRotation(CameraRig.DefaultRotation, _rig.Rig.Rotation);
    }

    [Fact]
    public void With_the_opening_move_done_the_rig_is_its_own_target_for_a_frame_then_follows_without_tweens()
    {
        _rig = new CameraRig(fistCamMove: true, CharacterAt);

        // For that frame the boss view runs on the rig itself: one step toward its place behind and above it.
        _rig.World.Steps(1);
        Assert.Same(_rig.Rig, _rig.Follow.Obj);
        // The rig starts at the origin, so the direction from character to target is (-5, 0, 3)
        // normalized. Eleven units back, nine up and scaled by K = 0.08, the first step lands near
        // (0.755, 0.72, -0.453).
        Vector3 away = Vector3.Normalize(-CharacterAt);
        CameraRig.Near(CameraRig.K * ((-11 * away) + new Vector3(0, 9, 0)), _rig.Rig.Position);

        _rig.World.Steps(1);
        Assert.Same(_rig.Character, _rig.Follow.Obj);
        CameraRig.SameRotation(CameraRig.DefaultRotation, _rig.Rig.Rotation);

        _rig.World.Steps(300);
        Assert.Equal(0, _rig.World.Tweens.Count);
        CameraRig.Near(CharacterAt + CameraRig.DefaultOffset, _rig.Rig.Position);
    }

    [Fact]
    public void On_the_first_run_only_the_opening_tweens_move_the_rig_to_the_cut_scene_view_and_back()
    {
        _rig = new CameraRig(fistCamMove: false, CharacterAt);
        // The stick is held to show that following is off: if it ran, the rig would settle about
        // 11.68 above the character, not at the 10.83 expected below.
        _rig.Move.SetExternalInput(new Vector2(1, 0));

        _rig.World.Steps(200);
        CameraRig.Near(CharacterAt + CameraRig.CutSceneOffset, _rig.Rig.Position);

        _rig.World.Steps(50);
        CameraRig.Near(CharacterAt + CameraRig.CutSceneOffset, _rig.Rig.Position);

        // This reaches step 330, or 6.6 s, with the rig on its way back: its height is more than
        // one unit from both the cut-scene and the default view.
        _rig.World.Steps(80);
        Assert.True(_rig.Rig.Position.Y < CharacterAt.Y + CameraRig.CutSceneOffset.Y - 1);
        Assert.True(_rig.Rig.Position.Y > CharacterAt.Y + CameraRig.DefaultOffset.Y + 1);

        _rig.World.Steps(180);
        CameraRig.Near(CharacterAt + CameraRig.DefaultOffset, _rig.Rig.Position);
        CameraRig.SameRotation(CameraRig.DefaultRotation, _rig.Rig.Rotation);

        _rig.World.Steps(50);
        CameraRig.Near(CharacterAt + CameraRig.DefaultOffset, _rig.Rig.Position);
        // Playing the opening leaves the flag at the false it was given.
        Assert.False(DataManager.Instance!.FistCamMove);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_boss_holds_the_camera_for_three_seconds_looking_down_on_it_from_the_characters_side(bool editorReference)
    {
        _rig = new CameraRig(fistCamMove: true, CharacterAt);
        _rig.World.Steps(100);
        var bossAt = new Vector3(10, 2, 10);
        Node boss = null!;
        _rig.World.Build(() =>
        {
            boss = new Node(_rig.World, "BossSpider") { Position = bossAt };
            var focus = boss.AddChild("Forcus").AddComponent<ForcusCamera>();
            focus.cameraFollow = editorReference ? _rig.Follow : null;
        });

        // 145 steps are 2.9 s, still inside the hold; the 10 steps further down take it to 3.1 s,
        // just past the end.
        _rig.World.Steps(145);
        // Height is dropped so the view distance stays horizontal. Here d is (5, 0, 13)
        // normalized, which puts the camera near (6.05, 11, -0.27).
        Vector3 d = Vector3.Normalize(new Vector3(bossAt.X - CharacterAt.X, 0, bossAt.Z - CharacterAt.Z));
        Assert.Same(boss, _rig.Follow.Obj);
        CameraRig.Near(bossAt - (11 * d) + new Vector3(0, 9, 0), _rig.Rig.Position);
        // The camera stands 9 above the boss and drops 7.5 over the 11 units, so it looks at a
        // point 1.5 above the boss's position.
        CameraRig.Near(Vector3.Normalize((11 * d) - new Vector3(0, 7.5f, 0)), _rig.Rig.Forward);

        _rig.World.Steps(10);
        Assert.Same(_rig.Character, _rig.Follow.Obj);
        CameraRig.SameRotation(CameraRig.DefaultRotation, _rig.Rig.Rotation);
        // Rotation snaps back at once while position is lerped, so the rig must still be well away
        // from its resting place here.
        Assert.True(Vector3.Distance(CharacterAt + CameraRig.DefaultOffset, _rig.Rig.Position) > 1);

        _rig.World.Steps(300);
        CameraRig.Near(CharacterAt + CameraRig.DefaultOffset, _rig.Rig.Position);
    }

    [Fact]
    public void Of_two_overlapping_focuses_the_first_to_end_gives_the_camera_back_and_the_second_snaps_it_again()
    {
        _rig = new CameraRig(fistCamMove: true, CharacterAt);
        _rig.World.Steps(2);
        var first = new Node(_rig.World, "BossSpider") { Position = new Vector3(-10, 0, 10) };
        var second = new Node(_rig.World, "BossLazer") { Position = new Vector3(10, 0, 10) };

        _rig.Follow.Forcus(first, 3);
        _rig.World.Steps(50);
        _rig.Follow.Forcus(second, 3);
        Assert.Same(second, _rig.Follow.Obj);

        // This is step 155 after the first focus, past its 150, but only 105 into the second. The
        // first timer hands the camera back although the second node was the target.
        _rig.World.Steps(105);
        Assert.Same(_rig.Character, _rig.Follow.Obj);
        CameraRig.SameRotation(CameraRig.DefaultRotation, _rig.Rig.Rotation);

        // The odd rotation is a marker: it survives up to step 145 of the second focus, and its
        // loss by step 155 shows that the second timer still fired.
        Quaternion turned = MathUtil.Euler(0, 90, 0);
        _rig.Rig.Rotation = turned;
        _rig.World.Steps(40);
        CameraRig.SameRotation(turned, _rig.Rig.Rotation);

        _rig.World.Steps(10);
        Assert.Same(_rig.Character, _rig.Follow.Obj);
        CameraRig.SameRotation(CameraRig.DefaultRotation, _rig.Rig.Rotation);
    }

    [Fact]
    public void Both_controllers_reach_the_rigs_follow_and_duplicates_or_a_missing_follow_are_logged()
    {
        _rig = new CameraRig(fistCamMove: true);
        Assert.Same(_rig.Follow, CameraCtrl.Instance!.CameraFollow);
        Assert.Same(_rig.Follow, CameraManager.Instance!.CameraFollow);

        Node extra = null!;
        _rig.World.Build(() =>
        {
            // The controllers sit on a child because the missing-follow warning names the parent,
            // Holder, while the duplicate warnings name the node itself.
            extra = new Node(_rig.World, "Holder").AddChild("Ctrl2");
            extra.AddComponent<CameraCtrl>();
            extra.AddComponent<CameraManager>();
        });

        Assert.Same(_rig.Ctrl, CameraCtrl.Instance);
        Assert.Same(_rig.Manager, CameraManager.Instance);
        Assert.Null(extra.GetComponent<CameraCtrl>());
        Assert.Null(extra.GetComponent<CameraManager>());
        var warnings = TestWorld.Log(_rig.World).Of(LogLevel.Warning).ToList();
        Assert.Contains("Holder (Node)Can't found cammerafolllow", warnings);
        Assert.Contains("Ctrl2 (Node)Does Existed", warnings);
        Assert.Contains("Ctrl2 (Node)Existed", warnings);
    }

    [Theory]
    [InlineData(true, 1.9f)]
    [InlineData(false, 0f)]
    public void Firing_nudges_the_parent_toward_its_fixed_place_without_a_time_factor(bool aim, float expectedX)
    {
        _rig = new CameraRig(fistCamMove: true);
        var nudged = new Node(_rig.World, "Nudged");
        var effect = nudged.AddChild("FireEffect").AddComponent<FireEffect>();
        effect.Firecampos = new Vector3(10, 0, 0);
        effect.smooth = 0.1f;
        _rig.Aim.SetExternalInput(aim ? new Vector2(-0.5f, 0) : Vector2.Zero);

        // Each step covers a tenth of what is left: 0 to 1, then 1 + 0.1 * 9 = 1.9. The stick
        // points to -X yet the parent moves to +X, so its direction plays no part.
        _rig.World.Steps(2);

        CameraRig.Near(new Vector3(expectedX, 0, 0), nudged.Position);
    }

    /// <summary>The fixed point of the step's lerps, and the rough blend the offsets are tuned by.</summary>
    private static (Vector3 Exact, Vector3 About) Settle(bool move, bool aim)
    {
        float k = CameraRig.K;
        Vector3 d = CameraRig.DefaultOffset;
        Vector3 f = CameraRig.FireOffset;
        Vector3 m = CameraRig.MoveOffset;
        // A step lerps toward d by k, then toward f by k/2 if aiming, then toward m by k if
        // moving; setting output equal to input gives these quotients. With k = 0.08 and only
        // moving, the height is (0.92 * 10.83 + 12.47) / 1.92 = 11.68, against a rough 11.65.
        return (move, aim) switch
        {
            (false, false) => (d, d),
            (true, false) => ((((1 - k) * d) + m) / (2 - k), (d + m) / 2),
            (false, true) => ((((2 - k) * d) + f) / (3 - k), ((2 * d) + f) / 3),
            _ => (BothHeld(k, d, f, m), ((2 * d) + f + (2 * m)) / 5),
        };
    }

    /// <summary>
    /// One step maps p to a * p + b, where a is what the three lerps keep of the old position and b
    /// what they add, so the resting point is b / (1 - a). The fire lerp comes before the move
    /// lerp, and swapping them changes the result. For k = 0.08, a is about 0.8125 and the height
    /// about 12.17.
    /// </summary>
    private static Vector3 BothHeld(float k, Vector3 d, Vector3 f, Vector3 m)
    {
        float a = (1 - k) * (1 - (k / 2)) * (1 - k);
        Vector3 b = ((1 - k) * (1 - (k / 2)) * k * d) + ((1 - k) * (k / 2) * f) + (k * m);
        return b / (1 - a);
    }
}
