/*
 * Drives a test character through its move and aim sticks and checks the walk that results:
 * velocity, position and footstep sounds. Tests push a stick, advance the world by whole steps and
 * then read the body or the list of played sounds. xUnit builds a new instance, and so a new
 * fixture, for each case, so no stick or world state carries over.
 */
namespace Wavefire.Game.Tests.Player;

public sealed class MovementTests : IDisposable
{
    private readonly CharacterFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The loss from firing is subtracted, not scaled: 1.5 falls to 1.2, where a factor of 0.7
    /// would give 1.05.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 1f)]
    [InlineData(0f, true, 1f, 0.7f)]
    [InlineData(0.5f, false, 1.5f, 1.5f)]
    [InlineData(0.5f, true, 1.5f, 1.2f)]
    public void Firing_slows_the_walk_from_the_next_step_and_the_bonus_raises_it(float extraSpeed, bool firing, float firstStep, float later)
    {
        _f.Moving.ExtraSpeed = extraSpeed;
        CharacterFixture.Push(_f.Move, 1, 0);
        CharacterFixture.Push(_f.Aim, firing ? 1 : 0, 0);

        _f.World.Steps(1);
        Assert.Equal(firstStep * CharacterFixture.Speed, _f.Body.Velocity.X, 4);

        _f.World.Steps(1);
        Assert.Equal(later * CharacterFixture.Speed, _f.Body.Velocity.X, 4);
        Assert.Equal(later * CharacterFixture.Speed, _f.Moving.CurrentSpeed, 4);
    }

    [Fact]
    public void The_body_walks_along_the_stick_and_stops_when_the_stick_is_hidden()
    {
        CharacterFixture.Push(_f.Move, 0, -1);
        _f.World.Steps(10);
        Assert.Equal(new Vector3(0, 0, -CharacterFixture.Speed), _f.Body.Velocity);
        Assert.True(_f.Root.Position.Z < -0.8f);

        _f.Move.Node.SetActive(false);
        // One step lets the hidden stick take effect before the resting position is recorded.
        _f.World.Steps(1);
        float z = _f.Root.Position.Z;
        _f.World.Steps(5);

        Assert.Equal(Vector3.Zero, _f.Body.Velocity);
        Assert.Equal(z, _f.Root.Position.Z);
    }

    [Fact]
    public void Footsteps_alternate_strictly_at_most_every_038_seconds()
    {
        CharacterFixture.Push(_f.Move, 1, 0);
        var steps = new List<int>();
        for (int step = 1; step <= 80; step++)
        {
            // A footstep shows as a new child of the holder, so the count is compared around a
            // single step.
            int before = _f.SoundHolder.ChildCount;
            _f.World.Steps(1);
            if (_f.SoundHolder.ChildCount > before)
            {
                steps.Add(step);
            }
        }

        Assert.Equal(["Footstep_1", "Footstep_2", "Footstep_1", "Footstep_2"], _f.Played);
        // Nineteen steps of 0.02 seconds make up the 0.38 seconds.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.Equal(19, p.Second - p.First));
    }

    [Fact]
    public void A_walk_slower_than_one_unit_per_second_is_silent()
    {
        CharacterFixture.Push(_f.Move, 0.19f, 0);
        _f.World.Steps(100);

        // Shows the character is really moving just below the limit, so the silence is not that of
        // standing still.
        Assert.True(_f.Moving.Move.Length() is > 0.9f and < 1f);
        Assert.Empty(_f.Played);
    }
}
