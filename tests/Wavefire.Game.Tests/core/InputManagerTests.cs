/*
 * Checks that InputManager reports a stick as held for any push other than zero, and that it maps
 * the stick's two axes to the X and Z of a flat vector. The values are read straight after the
 * sticks are set, without stepping the world.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Core;

public sealed class InputManagerTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1e-6f, 0f, true)]
    [InlineData(0f, -1e-6f, true)]
    [InlineData(-0.7f, 0.7f, true)]
    public void A_stick_counts_as_held_when_pushed_at_all_however_little(float h, float v, bool held)
    {
        InputManager input = null!;
        _world.Build(() =>
        {
            input = new Node(_world, "InputManager").AddComponent<InputManager>();
            input.MovingJoystick = new Node(_world, "MoveStick").AddComponent<Joystick>();
            input.Shootingstick = new Node(_world, "AimStick").AddComponent<Joystick>();
        });

        input.MovingJoystick!.SetExternalInput(new Vector2(h, v));
        // The second stick gets the axes swapped, so each row tests both axes and a mix-up of the
        // sticks shows in the vectors: (-0.7, 0.7) must give a MoveVector of (-0.7, 0, 0.7) and an
        // AimVector of (0.7, 0, -0.7).
        input.Shootingstick!.SetExternalInput(new Vector2(v, h));

        Assert.Equal((held, held), (input.IsMoving, input.IsAiming));
        Assert.Equal(new Vector3(h, 0, v), input.MoveVector);
        Assert.Equal(new Vector3(v, 0, h), input.AimVector);
    }
}
