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

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadPlayerCtrl();
        if (Mybody == null)
        {
            Mybody = Node.GetComponentInParent<Rigidbody>();
            if (Mybody == null)
            {
                Log.Warning(Node + " found no physics body");
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        Footstep();
        Moving();
        BoostSpeed();
    }

    /// <summary>Sets the body's velocity from the move stick at the current speed.</summary>
    /// <remarks>The slowdown for firing is decided after the walk, so it applies from the next step.</remarks>
    protected virtual void Moving()
    {
        InputManager? input = InputManager.Instance;
        if (Mybody == null || input == null)
        {
            return;
        }

        float d = DefaultPlayerMovingSpeed;
        CurrentSpeed = (d * (1 + ExtraSpeed)) - (d * FireMoveRate / 100);
        Vector3 stick = input.MoveVector;
        Move = new Vector3(stick.X * CurrentSpeed, Mybody.Velocity.Y, stick.Z * CurrentSpeed);
        Mybody.Velocity = Move;
        FireMoveRate = input.IsAiming ? 30 : 0;
        if (input.MovingJoystick is not { Node.ActiveInHierarchy: true })
        {
            Mybody.Velocity = Vector3.Zero;
        }
    }

    private void LoadPlayerCtrl() => playerController ??= PlayerController.FindFrom(this);

    /// <summary>Applies the speed boost while the boost taken last is the speed pick-up and its time lasts.</summary>
    /// <remarks>
    /// A spent boost clears the current pick-up rather than renaming it: the pick-up is pooled, and a
    /// renamed one lying in the level would never be uncounted, so its type could drop no more.
    /// </remarks>
    private void BoostSpeed()
    {
        if (BuffManager.Instance is not { CurrentBuff: { } buff } manager)
        {
            return;
        }

        if (buff.Name != BuffManager.SpeedUpName)
        {
            ExtraSpeed = 0;
            return;
        }

        Timer += Time.DeltaTime;
        if (BoostTime >= Timer)
        {
            ExtraSpeed = BoostValue / 100;
            return;
        }

        Timer = 0;
        ExtraSpeed = 0;
        manager.CurrentBuff = null;
        manager.CurrentBuffEffect = null;
    }

    private void Footstep()
    {
        soundtimer += Time.DeltaTime;
        if (Move.Length() < 1 || soundtimer <= 0.38f)
        {
            return;
        }

        soundtimer = 0;
        LR = !LR;
        string sound = LR ? CONSTSoundsName.PlayerMoving1 : CONSTSoundsName.PlayerMoving2;
        SoundSpawner.Instance?.Spawn(sound, Vector3.Zero, Quaternion.Identity);
    }
}
