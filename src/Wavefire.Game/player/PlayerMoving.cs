using Wavefire.Platform.Physics;

namespace Wavefire.Game;

/// <summary>Drives the character's body with the move stick and plays alternating footsteps.</summary>
public class PlayerMoving : MyBehaviour
{
    /// <summary>The body whose velocity is set.</summary>
    public Rigidbody? Mybody;

    /// <summary>The character's hub.</summary>
    public PlayerController? playerController;

    /// <summary>Base speed in units per second.</summary>
    public float DefaultPlayerMovingSpeed;

    /// <summary>The slowdown in percent while firing.</summary>
    public float FireMoveRate;

    /// <summary>The speed bonus as a fraction.</summary>
    public float ExtraSpeed;

    /// <summary>The speed pick-up's bonus in percent.</summary>
    public float BoostValue;

    /// <summary>The speed pick-up's duration in seconds.</summary>
    public float BoostTime;

    /// <summary>Seconds since the speed bonus started.</summary>
    public float Timer;

    /// <summary>The speed of the last step.</summary>
    public float CurrentSpeed;

    /// <summary>The velocity set in the last step.</summary>
    public Vector3 Move;

    /// <summary>Seconds since the last footstep.</summary>
    public float soundtimer;

    /// <summary>Which foot sounded last.</summary>
    public bool LR;
}
