namespace Wavefire.Game;

/// <summary>Sound clip names of the sound pool and the mixer's volume parameters.</summary>
public static class CONSTSoundsName
{
    /// <summary>The character is hit.</summary>
    public static readonly string Attacked = "Attacked";

    /// <summary>A reload starts.</summary>
    public static readonly string Reload = "Reload";

    /// <summary>First footstep.</summary>
    public static readonly string PlayerMoving1 = "Footstep_1";

    /// <summary>Second footstep.</summary>
    public static readonly string PlayerMoving2 = "Footstep_2";

    /// <summary>An upgrade is bought.</summary>
    public static readonly string Upgrade = "Upgrade";

    /// <summary>The health pick-up.</summary>
    public static readonly string Healing = "Healing";

    /// <summary>The laser.</summary>
    public static readonly string Lazer = "lazer";

    /// <summary>The damage pick-up.</summary>
    public static readonly string DameUp = "Damage up";

    /// <summary>The shield is granted.</summary>
    public static readonly string Invulnerable = "Invulnerable";

    /// <summary>A level is won.</summary>
    public static readonly string Win = "Success";

    /// <summary>An enemy dies.</summary>
    public static readonly string EnemyDead = "Enemy Die";

    /// <summary>The game is over.</summary>
    public static readonly string GameOver = "GameOver";

    /// <summary>The speed pick-up.</summary>
    public static readonly string SpeedUp = "speedUp";

    /// <summary>A button is tapped.</summary>
    public static readonly string ButtonTap = "ButtonTap";

    /// <summary>A coin is picked up.</summary>
    public static readonly string PickCoin = "Coin";

    /// <summary>The character revives.</summary>
    public static readonly string Revive = "Revive";

    /// <summary>An enemy attack touches something other than the character.</summary>
    public static readonly string AttackMiss = "Attack_Missed";

    /// <summary>The spider boss attacks.</summary>
    public static readonly string SpiderAttack = "Spider_Attack";

    /// <summary>The mixer parameter of the music volume.</summary>
    public static readonly string MixerMusicVolume = "Music";

    /// <summary>The mixer parameter of the effects volume.</summary>
    public static readonly string MixerSoundEffectVolume = "SoundEffect";

    /// <summary>An explosion.</summary>
    public static readonly string Boom = "Boom";
}
