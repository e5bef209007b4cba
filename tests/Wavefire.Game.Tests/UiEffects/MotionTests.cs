/*
 * Checks the timing and the resting state of the six interface motion effects. Each test puts one
 * effect on a node through EffectWorld, steps a counted number of frames and compares position,
 * roll or scale at the turning points. Many then hide and show the node in mid-motion, since an
 * effect that took its current state as the new start would drift a little with each showing. A
 * last theory checks that stopped time stops them all.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.UiEffects;

/// <summary>Frames are 0.02 s: 25 frames are half a second, 50 a second.</summary>
public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// Start position for the moving effects; it isn't the origin, so a reset to zero would be
    /// noticed.
    /// </summary>
    private static readonly Vector3 Base = new(100, 200, 0);
    private static readonly Vector3 Target = new(600, 500, 0);

    private readonly EffectWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_sliding_button_waits_at_its_base_then_slides_to_its_target_and_replays_from_the_base_when_shown_again()
    {
        ButtonMove move = _w.Add<ButtonMove>(Base);
        // Set after the effect was added but before any frame has run, so the first slide already
        // has its target.
        move.EndPos = new Node(_w.World, "End") { Position = Target };

        // After 29 frames (0.58 s) the button is still waiting; after 80 (1.6 s) it has arrived,
        // and exact equality demands that it lands on the target itself.
        _w.World.Steps(29);
        Assert.Equal(Base, move.Node.Position);
        _w.World.Steps(51);
        Assert.Equal(Target, move.Node.Position);

        // Shown again, and this time hidden mid-slide and shown once more.
        EffectWorld.Reshow(move.Node);
        // No step lies between, so showing the node must itself put it back at the base.
        Assert.Equal(Base, move.Node.Position);
        _w.World.Steps(50);
        Assert.NotEqual(Base, move.Node.Position);
        EffectWorld.Reshow(move.Node);
        Assert.Equal(Base, move.Node.Position);
        // The wait starts afresh too: a rest of the interrupted slide would move the button within
        // these 29 frames.
        _w.World.Steps(29);
        Assert.Equal(Base, move.Node.Position);
        _w.World.Steps(51);
        Assert.Equal(Target, move.Node.Position);
    }

    [Fact]
    public void A_sliding_button_without_a_target_waits_for_one()
    {
        ButtonMove move = _w.Add<ButtonMove>(Base);
        // Four seconds, far longer than the opening wait, without a target to go to.
        _w.World.Steps(200);
        Assert.Equal(Base, move.Node.Position);

        move.EndPos = new Node(_w.World, "End") { Position = Target };
        // The wait is already spent, so 51 frames are enough here where the first test needed 80
        // in all.
        _w.World.Steps(51);
        Assert.Equal(Target, move.Node.Position);
    }

    [Fact]
    public void A_spinning_button_turns_once_about_z_in_two_seconds_and_a_reshow_mid_turn_ends_at_rest()
    {
        ButtonRotate spin = _w.Add<ButtonRotate>();
        _w.World.Steps(25);
        Assert.Equal(90f, Roll(spin.Node), 2);
        _w.World.Steps(25);
        // At half a turn the roll may read as 180 or -180, so only its size is compared.
        Assert.Equal(180f, MathF.Abs(Roll(spin.Node)), 2);
        _w.World.Steps(50);
        Assert.Equal(0f, Roll(spin.Node), 2);
        // Another second without movement shows that the spin makes one turn and doesn't repeat.
        _w.World.Steps(50);
        Assert.Equal(0f, Roll(spin.Node), 2);

        EffectWorld.Reshow(spin.Node);
        // After 0.6 s the button is part way round. If the new turn began from that angle, it
        // would end there and not at 0.
        _w.World.Steps(30);
        EffectWorld.Reshow(spin.Node);
        _w.World.Steps(100);
        Assert.Equal(0f, Roll(spin.Node), 2);
    }

    [Fact]
    public void A_pulsing_button_goes_to_seven_tenths_and_back_and_when_hidden_mid_pulse_rests_at_its_own_scale()
    {
        ButtonScale pulse = _w.Add<ButtonScale>();
        // Changed after the component was added, yet DefaultScale must read 1.5, so the effect may
        // not settle its own scale as early as that.
        pulse.Node.LocalScale = new Vector3(1.5f);
        _w.World.Steps(25);
        Assert.Equal(new Vector3(1.5f), pulse.DefaultScale);
        // The low point is 0.7 itself, not seven tenths of the button's scale, which would be
        // 1.05.
        AssertScale(0.7f, pulse.Node);
        _w.World.Steps(25);
        AssertScale(1.5f, pulse.Node);
        _w.World.Steps(25);
        AssertScale(0.7f, pulse.Node);

        _w.World.Steps(10);
        pulse.Node.SetActive(false);
        // Hiding restores the full scale at once, without waiting for a frame.
        Assert.Equal(new Vector3(1.5f), pulse.Node.LocalScale);
        _w.World.Steps(20);
        Assert.Equal(new Vector3(1.5f), pulse.Node.LocalScale);

        pulse.Node.SetActive(true);
        _w.World.Steps(25);
        AssertScale(0.7f, pulse.Node);
        _w.World.Steps(25);
        AssertScale(1.5f, pulse.Node);
    }

    [Fact]
    public void A_breathing_button_grows_by_a_fifth_and_back_and_does_not_swell_over_reshows()
    {
        StartButtonEffect breath = _w.Add<StartButtonEffect>();
        _w.World.Steps(50);
        AssertScale(1.2f, breath.Node);
        _w.World.Steps(50);
        AssertScale(1f, breath.Node);

        // Each round breaks off at 30 frames, while the button is enlarged. Were that size taken
        // as the new base, the peak below would exceed 1.2.
        for (int i = 0; i < 3; i++)
        {
            _w.World.Steps(30);
            EffectWorld.Reshow(breath.Node);
        }

        _w.World.Steps(50);
        AssertScale(1.2f, breath.Node);
        _w.World.Steps(50);
        AssertScale(1f, breath.Node);
    }

    [Fact]
    public void The_title_opens_half_a_second_after_it_is_shown_and_folds_flat_when_hidden()
    {
        GameNameMove title = _w.Add<GameNameMove>(active: false, name: "GameName");
        // The title starts hidden and flat, so the node is given its folded shape before it is
        // first shown.
        title.Node.LocalScale = new Vector3(1f, 0f, 1f);
        title.Node.SetActive(true);
        _w.World.Steps(25);
        Assert.Equal(0f, title.Node.LocalScale.Y);
        // The opening is quick: five frames, 0.1 s, take the height from 0 to 1 after the half
        // second of waiting.
        _w.World.Steps(5);
        Assert.Equal(1f, title.Node.LocalScale.Y);

        // Hidden while it opens, it comes back flat and opens again.
        EffectWorld.Reshow(title.Node);
        // Two frames past the wait, so the title is caught while it is opening.
        _w.World.Steps(27);
        title.Node.SetActive(false);
        Assert.Equal(new Vector3(1f, 0f, 1f), title.Node.LocalScale);
        _w.World.Steps(10);
        Assert.Equal(new Vector3(1f, 0f, 1f), title.Node.LocalScale);
        title.Node.SetActive(true);
        _w.World.Steps(30);
        Assert.Equal(Vector3.One, title.Node.LocalScale);
    }

    [Fact]
    public void A_bobbing_marker_rises_40_and_falls_back_and_rests_where_it_began_when_hidden()
    {
        PointEffect bob = _w.Add<PointEffect>(Base, name: "Point");
        _w.World.Steps(50);
        Assert.Equal(Base.Y + PointEffect.Lift, bob.Node.Position.Y, 3);
        _w.World.Steps(50);
        Assert.Equal(Base.Y, bob.Node.Position.Y, 3);

        _w.World.Steps(20);
        // Hidden 20 frames into the rise; the marker must return to its base exactly, or the next
        // peak would be higher than the base plus Lift.
        EffectWorld.Reshow(bob.Node);
        Assert.Equal(Base, bob.Node.Position);
        _w.World.Steps(50);
        Assert.Equal(Base.Y + PointEffect.Lift, bob.Node.Position.Y, 3);
    }

    [Theory]
    [InlineData(typeof(ButtonMove))]
    [InlineData(typeof(ButtonRotate))]
    [InlineData(typeof(ButtonScale))]
    [InlineData(typeof(StartButtonEffect))]
    [InlineData(typeof(GameNameMove))]
    [InlineData(typeof(PointEffect))]
    public void Paused_time_holds_every_effect_still(Type effect)
    {
        Node node = null!;
        _w.World.Build(() =>
        {
            // The flat scale is also the title's folded shape, so the same expected values hold
            // for all six effects.
            node = new Node(_w.World, "Button") { Position = Base, LocalScale = new Vector3(1f, 0f, 1f) };
            node.AddComponent(effect);
        });
        // Without a target ButtonMove would stand still anyway, and the case would prove nothing
        // about paused time.
        if (node.GetComponent<ButtonMove>() is { } move)
        {
            move.EndPos = new Node(_w.World, "End") { Position = Target };
        }

        _w.World.Time.TimeScale = 0f;
        _w.World.Steps(200);

        Assert.Equal(Base, node.Position);
        Assert.Equal(Quaternion.Identity, node.Rotation);
        Assert.Equal(new Vector3(1f, 0f, 1f), node.LocalScale);
    }

    /// <summary>
    /// Maps angles above 180 to negative ones, so 270 becomes -90 and a hair under 360 compares as
    /// nearly 0.
    /// </summary>
    private static float Roll(Node node) => node.EulerAngles.Z is var z && z > 180f ? z - 360f : z;

    private static void AssertScale(float expected, Node node)
    {
        Assert.Equal(expected, node.LocalScale.X, 3);
        Assert.Equal(expected, node.LocalScale.Y, 3);
        Assert.Equal(expected, node.LocalScale.Z, 3);
    }
}
