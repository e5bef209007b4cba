namespace Wavefire.Content.Animation.Enemies;

/// <summary>The four motions every enemy controller blends between, by the value of its state parameter.</summary>
public enum EnemyState
{
    /// <summary>Standing and breathing (any value but 1, 2 or 3).</summary>
    Idle,

    /// <summary>The run or scuttle cycle (1).</summary>
    Run,

    /// <summary>The wind-up and strike loop (2).</summary>
    Attack,

    /// <summary>The collapse, held once down (3).</summary>
    Die,
}
