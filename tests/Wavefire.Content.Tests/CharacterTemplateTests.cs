/*
 * Builds the player character in a fresh world and checks its wiring, guns, outfits and animation.
 * Most tests go through Build, which places a DataManager before the character and steps the world
 * so that the components wake; two skip it, one building into a running scene and one loading the
 * gameplay scene. Pose tests go through BuildPosed, which also turns the animation feed off so
 * that parameters set by hand are not overwritten. The Top and Legs helpers look up the two
 * animators under _player, so _player must be assigned before either is read.
 */
using Wavefire.Content.Templates;
using Wavefire.Content.Templates.Character;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

public sealed class CharacterTemplateTests : IDisposable
{
    /// <summary>
    /// The order matters, because the controllers' parameter lists are compared with this one as
    /// sequences.
    /// </summary>
    private static readonly string[] TopParameters =
        [StringConts.PlayerMoveAnim, StringConts.PlayerFireAnim, StringConts.PlayerIsDead, StringConts.PlayerReload, StringConts.FistCamScense];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no world is carried over from
    /// one to the next.
    /// </summary>
    private readonly World _world = ContentWorld.Create();
    private Node _player = null!;

    public void Dispose() => _world.Shutdown();

    private Animator Top => _player.Find("UpperBody")!.GetComponent<Animator>()!;

    private Animator Legs => _player.Find("Legs")!.GetComponent<Animator>()!;

    [Fact]
    public void The_character_builds_quietly_with_its_body_receiver_and_hub_on_the_root()
    {
        Build();

        AssertQuiet();
        // Compared as one tuple, so a failure shows name, tag and layer together.
        Assert.Equal(("Player", "Player", GameLayers.Player), (_player.Name, _player.Tag, _player.Layer));
        Rigidbody body = _player.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(body.FreezeRotation);
        CapsuleCollider capsule = _player.GetComponent<CapsuleCollider>()!;
        Assert.False(capsule.IsTrigger);
        // A height of 1.8 centred at 0.9 puts the capsule's bottom at 0.9 - 1.8 / 2 = 0, level
        // with the root, so the character stands on its origin.
        Assert.Equal((0.4f, 1.8f, new Vector3(0, 0.9f, 0)), (capsule.Radius, capsule.Height, capsule.Center));
        Assert.NotNull(_player.GetComponent<PlayerReciver>());

        PlayerController hub = PlayerController.Instance!;
        Assert.Same(_player, hub.Node);
        Assert.NotNull(hub.PlayerMoving);
        Assert.NotNull(hub.GunCtrl);
        Assert.NotNull(hub.PlayerReciver);
        Assert.NotNull(hub.playerSO);
        Assert.Same(Top, hub.PlayerAnimation!.PlayerTopAnimator);
        Assert.Same(Legs, hub.PlayerAnimation.PlayerUnderAnimator);
        // The upper body turns relative to the legs' own rotation component, so the reference has
        // to be that very instance.
        Assert.Same(Legs.Node.GetComponent<PlayerUnderRotation>(), Top.Node.GetComponent<PlayerTopRotation>()!.playerUnderRotation);
    }

    [Fact]
    public void Built_straight_into_a_running_scene_it_wakes_with_its_parts_in_place()
    {
        // The step before the build gets the scene running first. The character is then added
        // outside World.Build and without a DataManager, so nothing here sets up its surroundings
        // for it.
        _world.Steps(1);
        _player = CharacterTemplate.Build(_world, new Node(_world, "Level"));
        _world.Steps(3);

        AssertQuiet();
        Assert.NotNull(PlayerController.Instance!.PlayerAnimation!.PlayerTopAnimator);
        Assert.NotNull(PlayerController.Instance.PlayerMoving);
        Assert.Equal(["Model0", "Model1", "Model2"], ModelManager.Instance!.ListModel.Select(m => m.Name));
    }

    [Fact]
    public void In_the_gameplay_scene_the_aim_stick_raises_the_gun_level_and_it_fires()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(1);
        _player = PlayerController.Instance!.Node;
        _world.Steps(10);
        GunCtrl guns = GunCtrl.Instance!;
        Node tip = guns.Node.Find("Prefabs/Ak47/Guntip")!;
        // The height is taken before the stick moves, so the later rise of more than 0.2 is
        // measured from the resting pose.
        float lowered = tip.Position.Y;

        // Stick X maps to world X here: pushing (1, 0) must leave the muzzle pointing along UnitX.
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(1f, 0f));
        _world.Steps(30);

        AssertQuiet();
        Assert.Same(guns.Node.Find("Prefabs/Ak47")!.GetComponent<Shooting>(), guns.Shooting);
        // Ammunition below the maximum is the evidence that a shot was fired.
        Assert.True(guns.Shooting!.CurrentAmmo < guns.Shooting.MaxAmmo);
        Assert.True(tip.Position.Y > lowered + 0.2f);
        Assert.True(Vector3.Dot(tip.Forward, Vector3.UnitX) > 0.999f, $"muzzle points {tip.Forward}");
    }

    [Theory]
    [InlineData("Ak47", typeof(Ak47shooting))]
    [InlineData("Pistol", typeof(Shooting))]
    [InlineData("Shotgun", typeof(ShotGunShooting))]
    [InlineData("Sniper", typeof(SniperShooting))]
    public void Each_gun_has_its_class_a_muzzle_ahead_of_the_grip_its_data_and_the_reload_panel(string name, Type kind)
    {
        Build();
        GunCtrl ctrl = GunCtrl.Instance!;
        Node gun = ctrl.Node.Find("Prefabs/" + name)!;

        // Asking for the base class also finds the derived ones, while IsType below demands the
        // exact class: the pistol must carry Shooting itself, not a subclass.
        Shooting shooting = gun.GetComponent<Shooting>()!;
        Assert.IsType(kind, shooting);
        Assert.Same(gun.Find("Guntip"), shooting.Guntip);
        Assert.True(shooting.Guntip!.LocalPosition.Z > 0.2f);
        Assert.NotNull(_world.Resources.Load<GunsSO>("Guns/" + name));
        // The guns share the controller's one panel, so this checks for the same node and not
        // merely for a panel.
        Assert.Same(ctrl.ReloadPanel, shooting.ReloadPanel);
        Assert.Equal(CanvasRenderMode.WorldSpace, ctrl.ReloadPanel!.GetComponent<Canvas>()!.RenderMode);
        Assert.Equal(ImageFillMethod.Radial360, ctrl.ReloadPanel.Find("Fill")!.GetComponent<Image>()!.FillMethod);
    }

    [Fact]
    public void The_sniper_draws_a_glowing_charge_line()
    {
        Build();
        var sniper = GunCtrl.Instance!.Node.Find("Prefabs/Sniper")!.GetComponent<SniperShooting>()!;
        Assert.Same(sniper.Node.GetComponent<LineRenderer>(), sniper.line);
        Assert.True(sniper.line!.Material.Unlit);
    }

    [Fact]
    public void The_selected_model_shows_alone_in_its_outfit_and_the_three_outfits_differ()
    {
        // Choosing the middle model shows that the selection is followed; Model0 is what Build
        // uses by default.
        Build("Model1");

        Material[] outfits = _world.Resources.LoadAll<Material>("Player/Player_Outfit/");
        Assert.Equal(["Model0", "Model1", "Model2"], outfits.Select(m => m.Name));
        // Distinct drops repeated colours, so two outfits of the same colour would leave a count
        // of 2.
        Assert.Equal(3, outfits.Select(m => m.Color).Distinct().Count());

        ModelManager models = ModelManager.Instance!;
        Assert.Equal(["Model0", "Model1", "Model2"], models.ListModel.Select(m => m.Name));
        Assert.All(models.ListModel, m => Assert.True(m.ChildCount >= 4));
        Assert.Equal([false, true, false], models.ListModel.Select(m => m.ActiveSelf));
        Assert.Equal(models.PlayerPerform.Count, models.PlayerRen.Count);
        // Index 1 is Model1's outfit, as the name order checked above establishes.
        Assert.All(models.PlayerRen, r => Assert.Same(outfits[1], r!.Material));
    }

    [Fact]
    public void Both_controllers_take_exactly_the_parameters_the_animation_feed_sets()
    {
        BuildPosed();
        Assert.Equal(TopParameters, Top.Controller!.Parameters.Select(p => p.Name));
        // The legs take the same list with the facing flag added at the end.
        Assert.Equal([.. TopParameters, StringConts.PlayerFacingAnim], Legs.Controller!.Parameters.Select(p => p.Name));

        foreach (Animator a in new[] { Top, Legs })
        {
            a.SetFloat(StringConts.PlayerMoveAnim, 6f);
            a.SetFloat(StringConts.PlayerFireAnim, 1f);
            a.SetBool(StringConts.PlayerIsDead, false);
            a.SetFloat(StringConts.PlayerReload, 0f);
            a.SetBool(StringConts.FistCamScense, true);
        }

        // Set on the legs alone, since the upper controller has no such parameter.
        Legs.SetBool(StringConts.PlayerFacingAnim, true);
        _world.Steps(5);
        AssertQuiet();
    }

    [Fact]
    public void Posing_allocates_nothing_once_warm()
    {
        BuildPosed();
        foreach (Animator a in new[] { Top, Legs })
        {
            a.SetFloat(StringConts.PlayerMoveAnim, 6f);
            a.SetFloat(StringConts.PlayerFireAnim, 1f);
            a.SetFloat(StringConts.PlayerReload, 1f);
        }

        // Runs the poses beforehand so that any first-use allocation falls outside the
        // measurement.
        _world.Steps(5);
        // The counter covers this thread only, so work on other threads cannot disturb it. Pose is
        // then called directly, which keeps the rest of a world step out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Top.Controller!.Pose(Top, 0.02f);
            Legs.Controller!.Pose(Legs, 0.02f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Aiming_raises_the_gun_and_keeps_the_muzzle_level()
    {
        BuildPosed();
        Node tip = GunCtrl.Instance!.Node.Find("Prefabs/Ak47/Guntip")!;
        _world.Steps(10);
        float lowered = tip.Position.Y;

        Top.SetFloat(StringConts.PlayerFireAnim, 1f);
        Top.SetFloat(StringConts.PlayerMoveAnim, 6f);
        for (int i = 0; i < 30; i++)
        {
            _world.Steps(1);
            // The first five steps are left for the gun to come up; from then on each step is
            // checked, not just the final pose.
            if (i >= 5)
            {
                Assert.True(MathF.Abs(tip.Forward.Y) < 1e-3f, $"muzzle pitched by {tip.Forward.Y} at step {i}");
                // A dot product above 0.999 allows the muzzle to stray about 2.5 degrees from the
                // body's heading.
                Assert.True(Vector3.Dot(tip.Forward, Top.Node.Forward) > 0.999f);
            }
        }

        Assert.True(tip.Position.Y > lowered + 0.2f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void The_left_foot_steps_forward_when_facing_and_back_when_not_and_rests_when_still(bool facing, int sign)
    {
        BuildPosed();
        Node legs = Legs.Node;
        Node foot = legs.Find("Pose/Hips/LegL/KneeL/FootL")!;
        _world.Steps(2);
        // Measured in the legs' own space, so turning or moving the character does not count as a
        // step.
        float rest = legs.InverseTransformPoint(foot.Position).Z;

        Legs.SetBool(StringConts.PlayerFacingAnim, facing);
        Legs.SetFloat(StringConts.PlayerMoveAnim, 6f);
        // Four steps catch the foot early in its first stride; later in the cycle it would swing
        // the other way and the sign would no longer tell the direction.
        _world.Steps(4);
        Assert.Equal(sign, Math.Sign(legs.InverseTransformPoint(foot.Position).Z - rest));

        Legs.SetFloat(StringConts.PlayerMoveAnim, 0f);
        // Allows the stride to fade out before the foot is compared with its rest position to
        // three decimals.
        _world.Steps(20);
        Assert.Equal(rest, legs.InverseTransformPoint(foot.Position).Z, 3);
    }

    [Fact]
    public void Dying_tips_both_halves_over_together()
    {
        BuildPosed();
        Top.SetBool(StringConts.PlayerIsDead, true);
        Legs.SetBool(StringConts.PlayerIsDead, true);
        _world.Steps(60);

        foreach (Animator a in new[] { Top, Legs })
        {
            Node pose = a.Node.Find("Pose")!;
            // Below 0.1 the pose's up axis is at least 84 degrees from vertical, so that half is
            // lying almost flat.
            Assert.True(Vector3.Dot(pose.Up, Vector3.UnitY) < 0.1f, $"{a.Node.Name} still stands");
        }

        Assert.True(Top.Node.Find("Pose/Spine/Head")!.Position.Y < 0.6f);
    }

    /// <summary>Builds the character with its animation feed off, so the test sets the parameters itself.</summary>
    private void BuildPosed()
    {
        // Build must come first: it creates the controller, and its steps let the parts wake
        // before the feed is disabled.
        Build();
        PlayerController.Instance!.PlayerAnimation!.Enabled = false;
    }

    /// <summary>No warning but the data lookups' own " LoadSO" notes, and no error.</summary>
    private void AssertQuiet()
    {
        Assert.DoesNotContain(TestWorld.Log(_world).Of(LogLevel.Warning), w => !w.EndsWith(" LoadSO", StringComparison.Ordinal));
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Error));
    }

    private void Build(string model = "Model0")
    {
        _world.Build(() =>
        {
            // The model name is set before the character is built, so it is already there when the
            // character's parts start.
            new Node(_world, "DataManager").AddComponent<DataManager>().CurrentModelName = model;

            _player = CharacterTemplate.Build(_world, null);
        });
        _world.Steps(3);
    }
}
