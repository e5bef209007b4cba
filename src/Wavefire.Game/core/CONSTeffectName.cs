namespace Wavefire.Game;

/// <summary>Upgrade and hit effect names, each its own value.</summary>
public static class CONSTeffectName
{
    /// <summary>The weapon upgrade burst.</summary>
    public static readonly string UpGradeAmmoEffect = "UpGradeAmmoEffect";

    /// <summary>The rifle's hit explosion.</summary>
    public static readonly string Ak47HitExplosion = "Ak47HitExplosion";

    /// <summary>The health upgrade burst.</summary>
    public static readonly string UpGradeHeathEffect = "UpGradeHeathEffect";

    /// <summary>The coin upgrade burst.</summary>
    public static readonly string UpGradeCoinEffect = "UpGradeCoinEffect";
}
