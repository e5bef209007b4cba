namespace Wavefire.Game;

/// <summary>An enemy attack: arms when the character is in reach and releases after a wind-up.</summary>
public class EnemieAct : ActbyDis
{
    /// <summary>Seconds of wind-up before an attack.</summary>
    public float timerate;

    /// <summary>The wind-up clock.</summary>
    public float timer;

    /// <summary>The value the clock restarts from while the character is out of reach.</summary>
    public float FistTimeAttack;

    /// <summary>The enemy hub on the parent node.</summary>
    public EnemieCtrl? EnemieCtrl;

    /// <summary>Armed: an attack has begun.</summary>
    public bool gate;
}
