namespace Wavefire.Game;

/// <summary>The attack templates of the attack pool; each value's name is its template's name.</summary>
public enum ActEnum
{
    /// <summary>An ordinary enemy's punch.</summary>
    Punch = 0,

    /// <summary>A bomber's explosion.</summary>
    Explode = 1,

    /// <summary>The damage object at the laser beam's end.</summary>
    LazerHit = 2,

    /// <summary>The spider boss's punch.</summary>
    BossPunch = 3,
}
