namespace Wavefire.Game;

/// <summary>The marker templates, named as the marker pool's templates are.</summary>
public enum BossPointEnum
{
    /// <summary>The marker that points at a boss.</summary>
    BossPoint = 0,

    /// <summary>The marker that points at one of a wave's last enemies.</summary>
    EnemyPoint = 1,
}
