/*
 * Runs the enemy, boss and character health bars in a headless world and checks what they display.
 * A test builds its nodes through HudFixture, points the bar's DameReciver at the node that
 * carries the receiver, sets MaxHp and CurrentHp, and steps the world. The bars refresh during
 * World.Steps, so checks on label, slider and icon come after a step. The pooled bar test adds a
 * despawner to the chain and follows one bar from spawn, through return, to reuse.
 */
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Hud;

public sealed class HealthBarTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no test sees another's
    /// world, and Dispose shuts that world down.
    /// </summary>
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The label cuts the fraction off instead of rounding: 37.9 shows "37" and 0.5 shows "0". The
    /// slider keeps the exact ratio, 37.9 / 50 = 0.758 and 0.5 / 50 = 0.01.
    /// </summary>
    [Theory]
    [InlineData(37.9f, 50f, "37", 0.758f)]
    [InlineData(50f, 50f, "50", 1f)]
    [InlineData(0.5f, 50f, "0", 0.01f)]
    public void An_enemy_bar_shows_the_whole_health_points_and_the_health_fraction(float hp, float max, string number, float fraction)
    {
        EnemiesReciver enemy = _f.Enemy<NorEnemyReciver>("Enemies01");
        EnemieHpbar bar = null!;
        _f.World.Build(() => bar = HudFixture.Bar<EnemieHpbar>(new Node(_f.World, "EnemieHpbar")));
        bar.DameReciver = enemy.Node;
        // One step passes before the health is set, so first-tick work is over and the next step
        // reads exactly the numbers assigned below.
        _f.World.Steps(1);
        (enemy.MaxHp, enemy.CurrentHp) = (max, hp);

        _f.World.Steps(1);

        Assert.Equal(number, bar.Hpnumber!.Text);
        Assert.Equal(fraction, bar.Slider!.Value, 4);
    }

    [Fact]
    public void A_bar_without_full_health_leaves_its_slider_where_it_is()
    {
        EnemiesReciver enemy = _f.Enemy<NorEnemyReciver>("Enemies01");
        EnemieHpbar bar = null!;
        _f.World.Build(() => bar = HudFixture.Bar<EnemieHpbar>(new Node(_f.World, "EnemieHpbar")));
        // 0.4 is a marker no health ratio here would give. With a maximum of 0 there is no ratio
        // to show, so the slider must keep it while the label still changes to "0".
        bar.Slider!.Value = 0.4f;
        bar.DameReciver = enemy.Node;
        (enemy.MaxHp, enemy.CurrentHp) = (0f, 0f);

        _f.World.Steps(2);

        Assert.Equal(0.4f, bar.Slider.Value);
        Assert.Equal("0", bar.Hpnumber!.Text);
    }

    [Fact]
    public void An_enemy_bar_goes_back_to_its_pool_in_the_first_step_it_holds_no_health_and_a_reused_bar_shows_its_new_enemy()
    {
        HpbarSpawner pool = _f.BarPool();
        EnemiesReciver first = _f.Enemy<NorEnemyReciver>("Enemies01");
        Node bar = pool.Spawn(pool.HPbarName[0], Vector3.Zero, Quaternion.Identity)!;
        bar.GetComponentInChildren<EnemieHpbar>()!.DameReciver = first.Node;
        (first.MaxHp, first.CurrentHp) = (20f, 5f);
        // A quarter of the health over several steps shows that low health alone does not send the
        // bar back.
        _f.World.Steps(3);
        Assert.True(bar.ActiveSelf);

        first.CurrentHp = 0f;
        // One step has to be enough: the bar reads the 0 and its despawner acts on it within the
        // same step.
        _f.World.Steps(1);

        Assert.False(bar.ActiveSelf);
        Assert.Contains(bar, pool.PoolObjs);

        // The reused bar still holds the 0 of its last enemy; it refreshes before its despawner looks.
        EnemiesReciver second = _f.Enemy<NorEnemyReciver>("Enemies02");
        (second.MaxHp, second.CurrentHp) = (40f, 30f);
        Node again = pool.Spawn("EnemieHpbar", Vector3.One, Quaternion.Identity)!;
        again.GetComponentInChildren<EnemieHpbar>()!.DameReciver = second.Node;
        _f.World.Steps(3);

        // The same node comes back, so the pool reuses the returned bar instead of making another.
        Assert.Same(bar, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal("30", again.GetComponentInChildren<TextMesh>()!.Text);
    }

    [Theory]
    [InlineData("BossSpider", "BossLazer")]
    [InlineData("BossLazer", "BossSpider")]
    public void A_boss_bar_names_the_boss_root_and_shows_only_its_icon_without_a_number(string boss, string other)
    {
        BossReciver reciver = _f.Enemy<BossReciver>(boss);
        BossHpbar bar = null!;
        _f.World.Build(() =>
        {
            var root = new Node(_f.World, "BossHpbar");
            root.AddComponent<RectTransform>();
            // Built without a number label, so the bar has to run with Hpnumber null.
            bar = HudFixture.Bar<BossHpbar>(root, number: false);
            bar.Node.AddChild("Name").AddComponent<Text>();
            bar.Icon = bar.Node.AddChild("Icon");
            bar.Icon.AddChild("BossSpider");
            bar.Icon.AddChild("BossLazer");
        });
        bar.DameReciver = reciver.Node;
        (reciver.MaxHp, reciver.CurrentHp) = (400f, 100f);

        _f.World.Steps(1);

        // The receiver sits on the child "Reciver", so the bar has to take the name from the
        // enemy's root, not from the node it was given.
        Assert.Equal(boss, bar.BossName!.Value);
        Assert.True(bar.Icon!.Find(boss)!.ActiveSelf);
        Assert.False(bar.Icon.Find(other)!.ActiveSelf);
        Assert.Equal(0.25f, bar.Slider!.Value, 4);
        Assert.Null(bar.Hpnumber);
    }

    [Fact]
    public void The_character_bar_shows_its_receiver_and_only_tilts_about_x_away_from_the_camera()
    {
        PlayerReciver reciver = null!;
        PlayerHpbar bar = null!;
        Node camera = null!;
        _f.World.Build(() =>
        {
            var player = new Node(_f.World, "Player");
            reciver = player.AddComponent<PlayerReciver>();
            Node canvas = player.AddChild("PlayerHpbar");
            canvas.LocalPosition = new Vector3(0f, 2f, 0f);
            bar = HudFixture.Bar<PlayerHpbar>(canvas);
            bar.DameReciver = player;
            camera = new Node(_f.World, "Camera") { Position = new Vector3(4f, 12f, -7f) };
            // The follow behaviour sits on a child of the canvas, yet it is the canvas,
            // bar.Node.Parent, that turns.
            PlayerHPbarFollow follow = canvas.AddChild("Follow").AddComponent<PlayerHPbarFollow>();
            follow.Obj = camera;
        });
        (reciver.MaxHp, reciver.CurrentHp) = (150f, 90f);

        _f.World.Steps(1);

        Assert.Same(bar, PlayerHpbar.Instance);
        Assert.Equal("90", bar.Hpnumber!.Text);
        Assert.Equal(0.6f, bar.Slider!.Value, 4);
        Vector3 d = Vector3.Normalize(camera.Position - bar.Node.Parent!.Position);
        // With the player at the origin the canvas is at (0, 2, 0), so the camera offset is (4,
        // 10, -7). Dropping X and negating the rest gives a forward of about (0, -0.819, 0.573),
        // which tilts the bar without turning it sideways.
        Vector3 expected = Vector3.Normalize(new Vector3(0f, -d.Y, -d.Z));
        Vector3 forward = bar.Node.Parent.Forward;
        Assert.Equal(expected.Y, forward.Y, 4);
        Assert.Equal(expected.Z, forward.Z, 4);
        Assert.Equal(0f, forward.X, 4);
        Assert.Equal(new Vector3(0f, 2f, 0f), bar.Node.Parent.LocalPosition);
    }
}
