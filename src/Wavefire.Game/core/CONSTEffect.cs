namespace Wavefire.Game;

/// <summary>Effect template names of the effect pool.</summary>
public static class CONSTEffect
{
    /// <summary>The revive burst.</summary>
    public static readonly string ReviveEffect = "ReviveEffect";

    /// <summary>The shield around the character.</summary>
    public static readonly string InvulnerableEffect = "InvulnerableEffect";

    /// <summary>The weapon upgrade burst.</summary>
    public static readonly string UpGradeAmmoEffect = "UpGradeAmmoEffect";

    /// <summary>The rifle's hit explosion.</summary>
    public static readonly string Ak47HitExplosion = "Ak47HitExplosion";

    /// <summary>An enemy's death burst.</summary>
    public static readonly string EnemyDeadEffect = "EnemyDeadEffect";

    /// <summary>The health upgrade burst.</summary>
    public static readonly string UpGradeHeathEffect = "UpGradeHeathEffect";

    /// <summary>The coin upgrade burst.</summary>
    public static readonly string UpGradeCoinEffect = "UpGradeCoinEffect";
}
