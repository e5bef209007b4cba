/*
 * Checks the tutorial's display: hint panels and button sets chosen by index, the arrow that
 * points to a target, and two bobbing hands. Each test drives the TutorialUI of a ready-made
 * TutorialWorld. Panels and buttons change within the call itself and are checked at once, while
 * the arrow and the hands move only as frames run, so those tests step the world first. Arrow
 * positions are measured from the character, at the distance TutorialWorld.Radius.
 */
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Tutorial;

public sealed class TutorialUITests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no panel, button or target
    /// carries over between rows.
    /// </summary>
    private readonly TutorialWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Names come out in the fixed order upgrade, play, shop, whatever order a set lists them in;
    /// comparisons therefore sort both sides.
    /// </summary>
    private string[] ShownButtons => [.. new[] { _w.Upgrade, _w.Play, _w.Shop }.Where(b => b.ActiveSelf).Select(b => b.Name)];

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(2, 5, 5)]
    [InlineData(3, 3, 3)]
    [InlineData(7, 0, 0)]
    [InlineData(4, 8, -1)]
    [InlineData(4, -1, -1)]
    public void A_hint_panel_shows_alone_and_an_index_outside_the_list_hides_them_all(int before, int index, int shown)
    {
        // A before of -1 skips this call, so the row starts with no panel showing.
        if (before >= 0)
        {
            _w.Ui.ActivePanel(before);
        }

        _w.Ui.ActivePanel(index);

        // ShownPanel gives -2 when several panels show, so a forgotten earlier panel fails the
        // row. With eight panels the valid indices are 0 to 7; 8 and -1 must also hide panel 4.
        Assert.Equal(shown, _w.ShownPanel);
    }

    [Fact]
    public void Panels_the_list_does_not_hold_are_never_shown_or_hidden_by_index()
    {
        // The list now ends at index 1, so panel 5 is beyond it: asking for 5 hides the listed
        // panels and leaves panel 5 as the test set it.
        _w.Ui.ListPanels = [_w.Panels[0], _w.Panels[1]];
        _w.Panels[5].SetActive(true);

        _w.Ui.ActivePanel(1);
        _w.Ui.DeActivePanel();
        _w.Ui.ActivePanel(5);

        Assert.True(_w.Panels[5].ActiveSelf);
        Assert.False(_w.Panels[1].ActiveSelf);
    }

    [Theory]
    [InlineData(2, 0, new string[0])]
    [InlineData(1, 2, new[] { "UpgradeHp" })]
    [InlineData(2, 5, new[] { "Play", "GunShop" })]
    [InlineData(5, 9, new string[0])]
    public void A_button_set_hides_every_controlled_button_then_shows_its_own(int before, int set, string[] shown)
    {
        // Leaves another set's buttons showing first. For the row 1 then 2, Play is shown and must
        // vanish, leaving UpgradeHp. Set 9 is past the six sets and shows nothing.
        _w.Ui.ActiveButton(before);

        _w.Ui.ActiveButton(set);

        Assert.Equal(shown.Order(), ShownButtons.Order());
    }

    [Fact]
    public void The_main_game_shows_every_controlled_button()
    {
        // Set 0 is empty, so this hides all three buttons and gives ActiveAll something to do.
        _w.Ui.ActiveButton(0);

        _w.Ui.ActiveAll();

        Assert.Equal(3, ShownButtons.Length);
    }

    [Theory]
    [InlineData(4f, 0f, false)]
    [InlineData(0f, -3.9f, false)]
    [InlineData(4.01f, 0f, true)]
    [InlineData(6f, 8f, true)]
    [InlineData(-20f, 5f, true)]
    public void The_arrow_shows_only_beyond_the_radius_where_it_stands_that_far_out_facing_the_target(float x, float z, bool shown)
    {
        // Keeps the character away from the origin, so an arrow placed around the world's centre
        // would fail.
        _w.Character.Position = new Vector3(3, 0, 1);
        var target = new Node(_w.World, "Target") { Position = _w.Character.Position + new Vector3(x, 0, z) };
        // The pointer is built inactive and has to be switched on before the step that places the
        // arrow.
        _w.Ui.ActiveTutorialPoint();
        _w.Ui.SetCollorTutorialPoint(target, TutorialLevel1.Yellow);

        _w.World.Steps(1);

        // The limit itself counts as inside: a distance of exactly 4 hides the arrow and 4.01
        // shows it.
        Assert.Equal(shown, _w.Arrow.ActiveSelf);
        if (shown)
        {
            Vector3 toward = Vector3.Normalize(new Vector3(x, 0, z));
            // For the offset (6, 0, 8) the direction is (0.6, 0, 0.8), so the arrow stands at (3 +
            // 2.4, 0, 1 + 3.2) = (5.4, 0, 4.2).
            Assert.True(Vector3.Distance(_w.Character.Position + (toward * TutorialWorld.Radius), _w.Arrow.Position) < 1e-4f, $"arrow at {_w.Arrow.Position}");
            Assert.True(Vector3.Distance(toward, _w.PointFollow.Node.Forward) < 1e-4f);
        }
    }

    [Fact]
    public void The_arrow_follows_a_moving_target_in_and_out_of_the_radius()
    {
        var target = new Node(_w.World, "Target") { Position = new Vector3(10, 0, 0) };
        _w.Ui.ActiveTutorialPoint();
        _w.Ui.SetCollorTutorialPoint(target, TutorialLevel1.Red);
        _w.World.Steps(1);
        Assert.True(_w.Arrow.ActiveSelf);

        // About 2.83 units from the character at the origin, inside the radius of 4.
        target.Position = new Vector3(2, 0, 2);
        _w.World.Steps(1);
        Assert.False(_w.Arrow.ActiveSelf);

        target.Position = new Vector3(0, 0, -9);
        _w.World.Steps(1);
        Assert.True(_w.Arrow.ActiveSelf);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -TutorialWorld.Radius), _w.Arrow.Position) < 1e-4f);

        _w.Ui.DeActiveTutorialPoint();
        // Checked without a step, because the pointer must vanish within the call.
        Assert.False(_w.Pointer.ActiveSelf);
    }

    [Fact]
    public void The_pointer_takes_its_target_and_tint_and_without_a_sprite_keeps_the_target_and_warns()
    {
        var pack = new Node(_w.World, "Pack");
        _w.Ui.ActiveTutorialPoint();
        _w.Ui.SetCollorTutorialPoint(pack, TutorialLevel1.Yellow);
        Assert.Same(pack, _w.PointFollow.Obj);
        Assert.Equal(new Color(1f, 235f / 255f, 4f / 255f, 1f), _w.ArrowSprite.Color);

        // With the renderer gone there is nothing to tint, yet the call must still swap the target
        // from pack to enemy and log a warning.
        _w.World.Destroy(_w.ArrowSprite);
        var enemy = new Node(_w.World, "Enemy");
        _w.Ui.SetCollorTutorialPoint(enemy, TutorialLevel1.Red);

        Assert.Same(enemy, _w.PointFollow.Obj);
        Assert.Contains(TestWorld.Log(_w.World).Of(LogLevel.Warning), m => m.EndsWith(" CAnt found SpriteRenderer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sideways_bob_goes_on_while_the_game_is_paused()
    {
        Node hand = new(_w.World, "Hand") { LocalPosition = new Vector3(100, 0, 0) };
        hand.AddComponent<TutorialPointMoveHor>();
        // Frames still run at time scale 0, so any movement seen has to come from unscaled time.
        _w.World.Time.TimeScale = 0;

        var xs = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            _w.World.Steps(1);
            xs.Add(hand.LocalPosition.X);
        }

        // The peak is 50 to the right of the start at 100. The minimum is compared in whole units,
        // since the first sample is taken after a step of movement.
        Assert.Equal(150f, xs.Max(), 3);
        Assert.True(xs[^1] < 130f, $"the bob did not come back ({xs[^1]})");
        Assert.Equal(100f, xs.Min(), 0);
    }

    [Fact]
    public void The_up_and_down_bob_rises_25_and_comes_back_in_play_and_rests_while_paused()
    {
        Node hand = new(_w.World, "Hand") { LocalPosition = new Vector3(0, 200, 0) };
        hand.AddComponent<TutorialPointMoveVer>();

        var ys = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            _w.World.Steps(1);
            ys.Add(hand.LocalPosition.Y);
        }

        Assert.Equal(225f, ys.Max(), 3);
        Assert.Equal(200f, ys.Min(), 0);
        // Sixty frames are 1.2 s, enough to pass the peak of 225 and be well on the way down
        // again.
        Assert.True(ys[^1] < 215f, $"the bob did not come back ({ys[^1]})");

        _w.World.Time.TimeScale = 0;
        float resting = hand.LocalPosition.Y;
        _w.World.Steps(30);
        // Exact equality is meant: a paused bob may not drift even slightly.
        Assert.Equal(resting, hand.LocalPosition.Y);
    }
}
