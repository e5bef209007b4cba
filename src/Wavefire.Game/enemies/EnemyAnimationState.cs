namespace Wavefire.Game;

/// <summary>The one rule every enemy animation feed follows: running while chasing, attacking while halted, dying at no health.</summary>
internal static class EnemyAnimationState
{
    /// <summary>The state code for the enemy behind <paramref name="hub"/>.</summary>
    public static int Of(EnemieCtrl? hub, int run, int attack, int die)
    {
        int state = hub?.TrackPlayer is { Tracking: true } ? run : attack;
        return hub?.EnemiesReciver is { CurrentHp: <= 0 } ? die : state;
    }
}
