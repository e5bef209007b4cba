/*
 * Checks how panels are switched by name and what the win, game-over and damage panels do over
 * time once shown. MenuWorld supplies the panel root, and tests attach the panel behaviours to its
 * hidden panels before PanelCtrl shows them, since showing a panel is what starts its sequence.
 * Timing is counted in world steps of 0.02 seconds, so 200 steps make four seconds. The damage
 * flash is tested apart from the panels, through its own pool.
 */
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Menus;

public sealed class PanelTests : IDisposable
{
    private readonly MenuWorld _m = new();

    public void Dispose() => _m.Dispose();

    [Fact]
    public void Panels_switch_by_exact_name_together_with_their_namesakes_and_an_unknown_name_changes_nothing()
    {
        Node twin = null!;
        _m.World.Build(() => twin = new Node(_m.World, "Winpannel", active: false));
        // The twin lives outside the panel root and is listed by hand, so the switch has to go
        // through the whole list and not stop at the first match.
        _m.Panels.ListPanels.Add(twin);

        _m.Panels.ShowPanel("Winpannel");
        Assert.True(_m.Panel("Winpannel").ActiveSelf);
        Assert.True(twin.ActiveSelf);

        List<string> before = _m.Showing;
        // Differs from the real name only in the case of its first letter, which is enough to
        // match nothing.
        _m.Panels.ShowPanel("winpannel");
        _m.Panels.HirePanel("NoSuchPanel");
        Assert.Equal(before, _m.Showing);

        _m.Panels.HirePanel("Winpannel");
        Assert.False(twin.ActiveSelf);
        // These two are the panels MenuWorld leaves active, in list order.
        Assert.Equal(["TutorialPanel", "GameplayPanel"], _m.Showing);
    }

    /// <summary>
    /// The bars start hidden, so only the first row needs a change; the last shows that outside the
    /// main game a hidden home panel does not bring them up.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void In_the_main_game_the_health_bars_show_exactly_while_the_home_panel_does_not(bool mainGame, bool homeShowing, bool barsShowing)
    {
        Node bars = null!;
        _m.World.Build(() => bars = new Node(_m.World, "HpbarHolder", active: false));
        _m.Panels.HpbarHoler = bars;
        _m.Data.GamePlayMode = mainGame;
        _m.Panel("MainMenuPannel").SetActive(homeShowing);

        _m.World.Steps(1);

        Assert.Equal(barsShowing, bars.ActiveSelf);
    }

    [Fact]
    public void The_win_panel_plays_its_sound_hides_the_in_play_layer_and_reveals_its_parts_four_seconds_apart()
    {
        WinScript win = null!;
        List<Node> parts = [];
        _m.World.Build(() =>
        {
            win = _m.Panel("Winpannel").AddComponent<WinScript>();
            // The parts are created active, so the win script itself has to hide the second and
            // third when the panel shows.
            parts.AddRange(Enumerable.Range(0, 3).Select(i => _m.Panel("Winpannel").AddChild("Part" + i)));
            win.ListObjDelayAppear.AddRange(parts);
        });

        _m.Panels.ShowPanel("Winpannel");
        Assert.Equal([true, false, false], parts.Select(p => p.ActiveSelf));
        Assert.Contains("Success", _m.Played);
        Assert.False(_m.Panel("GameplayPanel").ActiveSelf);

        // After 199 steps the second part is still hidden and the 200th reveals it; the third
        // follows 200 steps later, at step 400.
        _m.World.Steps(199);
        Assert.False(parts[1].ActiveSelf);
        _m.World.Steps(1);
        Assert.True(parts[1].ActiveSelf);
        _m.World.Steps(200);
        Assert.True(parts[2].ActiveSelf);

        // Closed and shown again, the reveal starts over.
        _m.Panels.HirePanel("Winpannel");
        _m.Panels.ShowPanel("Winpannel");
        Assert.Equal([true, false, false], parts.Select(p => p.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_over_panel_offers_the_revive_while_one_is_left_fades_in_then_reveals_its_parts(bool canRevise)
    {
        (GameoverPanelScript script, Node revive, List<Node> parts) = GameOverPanel();
        _m.Character.Reciver.CanRevise = canRevise;
        // Opened by hand so that the check below proves the game-over panel closes it.
        _m.Panel("RevisePannel").SetActive(true);

        _m.Panels.ShowPanel("GameOverPanel");

        Assert.Equal(canRevise, revive.ActiveSelf);
        Assert.False(_m.Panel("RevisePannel").ActiveSelf);
        Assert.False(_m.Panel("GameplayPanel").ActiveSelf);
        Assert.All(parts, p => Assert.False(p.ActiveSelf));

        _m.World.Steps(5);
        // Five steps in, the background is partway through its fade, and the parts must wait until
        // the fade is done.
        Assert.InRange(script.BackGround!.Color.A, 0.1f, 0.85f);
        Assert.False(parts[0].ActiveSelf);

        _m.World.Steps(60);
        // The last argument is a tolerance, so the fade may end anywhere from 0.889 to 0.911.
        Assert.Equal(0.9f, script.BackGround.Color.A, 0.011f);
        Assert.True(parts[0].ActiveSelf);
        Assert.True(parts[1].ActiveSelf);
    }

    [Fact]
    public void A_game_over_panel_shown_again_starts_transparent_and_stands_still_while_paused()
    {
        (GameoverPanelScript script, _, _) = GameOverPanel();
        _m.Panels.ShowPanel("GameOverPanel");
        _m.World.Steps(60);

        _m.Panels.HirePanel("GameOverPanel");
        // Hiding the panel resets its colour, so the next showing does not begin at the alpha the
        // last fade reached.
        Assert.Equal(Color.White.WithAlpha(0f), script.BackGround!.Color);

        // The world still steps at a time scale of 0, but no scaled time passes, so the fade
        // cannot advance.
        _m.World.Time.TimeScale = 0;
        _m.Panels.ShowPanel("GameOverPanel");
        _m.World.Steps(20);
        Assert.Equal(0f, script.BackGround.Color.A);
    }

    [Fact]
    public void The_damage_flash_fades_to_half_red_once_its_time_is_up_then_goes_back_opaque_to_its_pool()
    {
        TakeDamePanelSpawner pool = null!;
        _m.World.Build(() =>
        {
            var node = new Node(_m.World, "TakeDamePanelSpawner");
            Node flash = node.AddChild("Prefabs").AddChild("TakeDamePanel");
            flash.AddComponent<RectTransform>();
            flash.AddComponent<Image>().Color = Color.Red;
            // 0.1 seconds is five steps: at step 5 the flash is still opaque, at step 8 it is
            // fading, and by step 28 it is back in the pool.
            flash.AddComponent<PanelDeSpawn>().DespawnTime = 0.1f;
            pool = node.AddComponent<TakeDamePanelSpawner>();
        });
        Node shown = pool.Spawn("TakeDamePanel", Vector3.Zero, Quaternion.Identity)!;
        Image image = shown.GetComponent<Image>()!;

        _m.World.Steps(5);
        Assert.Equal(1f, image.Color.A);
        _m.World.Steps(3);
        Assert.True(shown.ActiveSelf);
        Assert.InRange(image.Color.A, 0.5f, 0.99f);

        _m.World.Steps(20);
        Assert.False(shown.ActiveSelf);
        // Full alpha has to be restored on return, or the next flash taken from the pool would
        // start half faded.
        Assert.Equal(Color.Red, image.Color);
        Assert.Contains(shown, pool.PoolObjs);
    }

    /// <summary>
    /// Gives the panel a transparent image, a hidden revive button and two parts. The script's
    /// BackGround is not assigned here, so it has to find the image on its own node.
    /// </summary>
    private (GameoverPanelScript Script, Node Revive, List<Node> Parts) GameOverPanel()
    {
        GameoverPanelScript script = null!;
        Node revive = null!;
        List<Node> parts = [];
        _m.World.Build(() =>
        {
            Node panel = _m.Panel("GameOverPanel");
            panel.AddComponent<RectTransform>();
            panel.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
            revive = panel.AddChild("ReviveButton", active: false);
            parts.AddRange([panel.AddChild("Title"), panel.AddChild("Buttons")]);
            script = panel.AddComponent<GameoverPanelScript>();
            script.ReviveButton = revive;
            script.ListObjDelayAppear.AddRange(parts);
        });
        return (script, revive, parts);
    }
}
