using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>Where every part of the game reaches the two on-screen sticks.</summary>
public class InputManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static InputManager? instance;

    /// <summary>The move stick.</summary>
    public Joystick? MovingJoystick;

    /// <summary>The aim stick.</summary>
    public Joystick? Shootingstick;

    /// <summary>The live instance, or null.</summary>
    public static InputManager? Instance => SingletonRule.Live(instance);

    /// <summary>The move stick as a planar vector (h, 0, v); zero without a stick.</summary>
    public Vector3 MoveVector => Planar(MovingJoystick);

    /// <summary>The aim stick as a planar vector (h, 0, v); zero without a stick.</summary>
    public Vector3 AimVector => Planar(Shootingstick);

    /// <summary>True while the move stick is pushed at all.</summary>
    public bool IsMoving => MoveVector.Length() > 0;

    /// <summary>True while the aim stick is pushed at all.</summary>
    public bool IsAiming => AimVector.Length() > 0;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this, "Does Existed");
    }

    private static Vector3 Planar(Joystick? stick) => stick == null ? Vector3.Zero : new Vector3(stick.Horizontal, 0, stick.Vertical);
}
