/*
 * Polls the sticks, the character's parts reached through the hub, and the progress store each
 * frame, and pushes the readings out as animator parameters. SetFloat and SetBool send one value
 * to both animators, so the two halves of the body agree; the facing flag goes to the legs alone.
 * Missing input or movement counts as zero, while a missing receiver, gun or store leaves its
 * parameter at the last value sent.
 */
using Wavefire.Platform.Animation;

namespace Wavefire.Game;

/// <summary>Feeds the upper body's and the legs' animation controllers every frame.</summary>
public class PlayerAnimation : MyBehaviour
{
    /// <summary>The character's hub.</summary>
    public PlayerController? playerController;

    /// <summary>The upper body's animator.</summary>
    public Animator? PlayerTopAnimator;

    /// <summary>The legs' animator.</summary>
    public Animator? PlayerUnderAnimator;

    /// <summary>The character is dead.</summary>
    public bool IsDeadAnim;

    /// <summary>The legs face the walking direction.</summary>
    public bool facing;

    /// <summary>The walking speed fed to the controllers.</summary>
    public float MoveAnim;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        playerController ??= Node.GetComponentInParent<PlayerController>();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        InputManager? input = InputManager.Instance;
        Vector3 move = input?.MoveVector ?? Vector3.Zero;
        Vector3 aim = input?.AimVector ?? Vector3.Zero;

        // Uses the same 120-degree limit at which PlayerUnderRotation turns the legs round, so
        // change both together: an aim 150 degrees off the walk gives false here and
        // backward-turned legs there.
        facing = MathUtil.Angle(move, aim) < 120;
        // Length of the velocity PlayerMoving last computed, vertical part included.
        MoveAnim = playerController?.PlayerMoving?.Move.Length() ?? 0;
        SetFloat(StringConts.PlayerMoveAnim, MoveAnim);
        PlayerUnderAnimator?.SetBool(StringConts.PlayerFacingAnim, facing);

        SetFloat(StringConts.PlayerFireAnim, aim.Length());

        if (playerController?.PlayerReciver is { } reciver)
        {
            IsDeadAnim = reciver.CurrentHp <= 0;
            SetBool(StringConts.PlayerIsDead, IsDeadAnim);
        }

        if (playerController?.GunCtrl?.Shooting is { } gun)
        {
            SetFloat(StringConts.PlayerReload, gun.reloadtimer);
        }

        if (DataManager.Instance is { } store)
        {
            SetBool(StringConts.FistCamScense, store.FistCamMove);
        }
    }

    private void SetFloat(string name, float value)
    {
        PlayerTopAnimator?.SetFloat(name, value);
        PlayerUnderAnimator?.SetFloat(name, value);
    }

    private void SetBool(string name, bool value)
    {
        PlayerTopAnimator?.SetBool(name, value);
        PlayerUnderAnimator?.SetBool(name, value);
    }
}
