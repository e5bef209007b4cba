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
}
