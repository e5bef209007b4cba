namespace Wavefire.Content.Animation.Enemies;

/// <summary>One frame of an enemy's motion: how much of each state shows and the clocks its poses read.</summary>
/// <param name="Idle">Weight of the idle pose.</param>
/// <param name="Run">Weight of the run pose.</param>
/// <param name="Attack">Weight of the attack pose.</param>
/// <param name="Die">Weight of the death pose.</param>
/// <param name="Time">Seconds of animator time, for the loops.</param>
/// <param name="AttackTime">Seconds since the attack began.</param>
/// <param name="DieTime">Seconds since the death began.</param>
public readonly record struct EnemyMotion(float Idle, float Run, float Attack, float Die, float Time, float AttackTime, float DieTime)
{
    /// <summary>The weight of <paramref name="state"/>.</summary>
    public float Weight(EnemyState state) => state switch
    {
        EnemyState.Run => Run,
        EnemyState.Attack => Attack,
        EnemyState.Die => Die,
        _ => Idle,
    };

    /// <summary>The one state with any weight (then its weight is 1), or null while states blend.</summary>
    public EnemyState? Single
    {
        get
        {
            int weighted = (Idle > 0f ? 1 : 0) + (Run > 0f ? 1 : 0) + (Attack > 0f ? 1 : 0) + (Die > 0f ? 1 : 0);
            if (weighted != 1)
            {
                return null;
            }

            return Run > 0f ? EnemyState.Run : Attack > 0f ? EnemyState.Attack : Die > 0f ? EnemyState.Die : EnemyState.Idle;
        }
    }
}
