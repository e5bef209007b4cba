using Wavefire.Game;
using Wavefire.Platform.Animation;

namespace Wavefire.Content.Animation;

/// <summary>The parameters the character's animation feed sets on both halves of the body.</summary>
public abstract class CharacterAnimationController : AnimationController
{
    /// <summary>Declares the shared parameters.</summary>
    protected CharacterAnimationController()
    {
        Move = AddFloat(StringConts.PlayerMoveAnim);
        Fire = AddFloat(StringConts.PlayerFireAnim);
        Dead = AddBool(StringConts.PlayerIsDead);
        Reload = AddFloat(StringConts.PlayerReload);
        Intro = AddBool(StringConts.FistCamScense);
    }

    /// <summary>The walking speed.</summary>
    protected AnimationParameter Move { get; }

    /// <summary>How far the aim stick is pushed.</summary>
    protected AnimationParameter Fire { get; }

    /// <summary>The character is dead.</summary>
    protected AnimationParameter Dead { get; }

    /// <summary>Seconds of reload left.</summary>
    protected AnimationParameter Reload { get; }

    /// <summary>The opening camera move has passed.</summary>
    protected AnimationParameter Intro { get; }
}
