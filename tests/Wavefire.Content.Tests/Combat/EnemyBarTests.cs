/*
 * Checks that health bars are paired with the right enemies and show their health. Ordinary
 * enemies come from the running wave, and their bars are matched through the node each bar
 * follows; bosses are spawned directly and use a separate interface spawner. The bar's displayed
 * health is tied to the enemy's receiver node, while its position is tied to the enemy's root.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests.Combat;

/// <summary>The health bars enemies and bosses get as they come on in the main game.</summary>
public sealed class EnemyBarTests : IDisposable
{
    private readonly MainGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh on each use; inactive children of the holder are left out, as they are not on
    /// show.
    /// </summary>
    private static Node[] Bars => [.. HpbarSpawner.Instance!.Holder!.Children.Where(b => b.ActiveSelf)];

    [Fact]
    public void Each_enemy_of_the_wave_gets_a_bar_of_its_own_at_its_scale_showing_its_health_and_keeping_up_with_it()
    {
        _game.PlayUntil(() => MainGame.Enemies().Length >= 3, 3000, "the wave never brought three enemies");
        // A snapshot, so later arrivals in the wave do not join the comparison.
        Node[] enemies = MainGame.Enemies();
        foreach (Node enemy in enemies)
        {
            // Single fails both when an enemy has no bar and when it has two.
            Node bar = Assert.Single(Bars, b => b.GetComponentInChildren<followObj>()!.Obj == enemy);
            EnemieHpbar shown = bar.GetComponentInChildren<EnemieHpbar>()!;
            Assert.Same(enemy.GetComponentInChildren<EnemiesReciver>()!.Node, shown.DameReciver);
            Assert.Equal(enemy.LocalScale, bar.LocalScale);
        }

        EnemiesReciver first = enemies[0].GetComponentInChildren<EnemiesReciver>()!;
        // Taking a quarter of the maximum from an unhurt enemy leaves 1 - 0.25 = 0.75, the value
        // expected of the slider below.
        first.DeductHp(first.MaxHp / 4);
        _game.World.Play(10);
        // An enemy that left during those ten frames has no bar to find, so it is skipped.
        foreach (Node enemy in enemies.Where(e => e.ActiveSelf))
        {
            Node bar = Bars.Single(b => b.GetComponentInChildren<followObj>()!.Obj == enemy);
            Assert.True(Vector3.Distance(bar.Position, enemy.Position) < 0.5f, $"a bar {Vector3.Distance(bar.Position, enemy.Position)} units from its enemy");
        }

        Node firstBar = Bars.Single(b => b.GetComponentInChildren<followObj>()!.Obj == enemies[0]);
        Slider slider = firstBar.GetComponentInChildren<EnemieHpbar>()!.Slider!;
        Assert.Equal(0.75f, slider.Value, 3);

        // The fill spans three quarters of the track from its left end, wherever the bar has moved to.
        Span<Vector3> track = stackalloc Vector3[4];
        Span<Vector3> fill = stackalloc Vector3[4];
        // World corners include the bar's position and scale, so track and fill can be compared
        // directly.
        slider.Node.GetComponent<RectTransform>()!.GetWorldCorners(track);
        slider.FillRect!.GetWorldCorners(fill);
        Assert.True(Vector3.Distance(track[0], fill[0]) < 1e-3f, "the fill left the track's left end");
        // Corners 0 and 3 span the width, so this is fill width over track width: what is drawn,
        // as opposed to the slider's value.
        Assert.Equal(0.75f, Vector3.Distance(fill[0], fill[3]) / Vector3.Distance(track[0], track[3]), 3);
    }

    [Theory]
    [InlineData("BossSpider")]
    [InlineData("BossLazer")]
    public void A_boss_gets_the_interface_bar_at_its_place_below_the_top_edge_showing_its_health(string name)
    {
        Node boss = BossSpawner.Instance!.Spawn(name, PlayerController.Instance!.Node.Position + new Vector3(0, 0, 20), Quaternion.Identity)!;
        _game.World.Play(2);

        // One active bar is expected, as this test spawns a single boss.
        Node shown = Assert.Single(BossHpbarUISpawner.Instance!.Holder!.Children, b => b.ActiveSelf);
        BossHpbar bar = shown.GetComponentInChildren<BossHpbar>()!;
        Assert.Same(boss.GetComponentInChildren<EnemiesReciver>()!.Node, bar.DameReciver);
        RectTransform rect = shown.GetComponent<RectTransform>()!;
        // Checked in both forms, so the layout position and the node's actual position must agree.
        Assert.Equal(new Vector2(0, -400), rect.AnchoredPosition);
        Assert.Equal(new Vector3(0, -400, 0), rect.Node.LocalPosition);
    }
}
