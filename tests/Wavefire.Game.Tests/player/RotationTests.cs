/*
 * Checks how a character's legs and upper body turn for given walk and aim directions. Tests push
 * the sticks toward headings in degrees, step the world and measure the angle between the forward
 * vectors of the two body parts. Step counts matter, because the legs react a step later than the
 * upper body when standing, and the return after aiming also spans two steps.
 */
namespace Wavefire.Game.Tests.Player;

public sealed class RotationTests : IDisposable
{
    private readonly CharacterFixture _f = new();

    public void Dispose() => _f.Dispose();

    private float LegsTo(Vector3 direction) => MathUtil.Angle(_f.Legs.Forward, direction);

    private float TopToLegs => MathUtil.Angle(_f.Top.Forward, _f.Legs.Forward);

    [Theory]
    [InlineData(180f, true)]
    [InlineData(125f, true)]
    [InlineData(115f, false)]
    [InlineData(0f, false)]
    public void Aiming_120_degrees_or_more_behind_the_walk_turns_the_legs_round(float aimFromWalk, bool backwards)
    {
        // Heading 180 is minus Z, so an offset of 125 puts the aim at 305 while the walk still
        // runs along minus Z.
        CharacterFixture.PushToward(_f.Move, 180);
        CharacterFixture.PushToward(_f.Aim, 180 + aimFromWalk);

        _f.World.Steps(3);

        Vector3 walk = -Vector3.UnitZ;
        Assert.Equal(0, LegsTo(backwards ? -walk : walk), 1);
        Assert.Equal(!backwards, _f.LegsAnimator.GetBool("Facing"));
        Assert.True(_f.Body.Velocity.Z < 0);
    }

    [Theory]
    [InlineData(90f, true)]
    [InlineData(180f, true)]
    [InlineData(45f, false)]
    public void Standing_the_legs_follow_an_aim_60_degrees_away_one_step_after_the_upper_body(float aim, bool legsTurn)
    {
        CharacterFixture.PushToward(_f.Aim, aim);

        _f.World.Steps(1);
        Assert.Equal(0, MathUtil.Angle(_f.Top.Forward, _f.Top.GetComponent<PlayerTopRotation>()!.Tip), 1);
        Assert.Equal(0, LegsTo(Vector3.UnitZ), 1);

        // The first step turned the upper body alone; the legs answer in this one, and an aim of
        // 45 degrees leaves them on plus Z.
        _f.World.Steps(1);
        Assert.Equal(0, LegsTo(legsTurn ? _f.Top.Forward : Vector3.UnitZ), 1);
    }

    [Fact]
    public void The_upper_body_returns_to_the_legs_within_two_steps_after_the_aim_is_released()
    {
        CharacterFixture.PushToward(_f.Move, 0);
        CharacterFixture.PushToward(_f.Aim, 90);
        _f.World.Steps(5);
        Assert.Equal(90, TopToLegs, 1);

        CharacterFixture.Push(_f.Aim, 0, 0);
        _f.World.Steps(1);
        // One step after release the upper body has barely moved; the next step brings it into
        // line.
        Assert.InRange(TopToLegs, 85, 90);

        _f.World.Steps(1);
        Assert.Equal(0, TopToLegs, 1);
    }
}
