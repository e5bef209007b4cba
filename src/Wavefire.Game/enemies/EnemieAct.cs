namespace Wavefire.Game;

/// <summary>An enemy attack: arms when the character is in reach and releases after a wind-up.</summary>
/// <remarks>Once armed, an attack completes even if the character steps out of reach.</remarks>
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

    /// <summary>The enemy's root, the parent of the attack's node.</summary>
    protected Node Root => Node.Parent ?? Node;

    /// <summary>Arms in reach and winds up; out of reach an unarmed attack holds its clock at <see cref="FistTimeAttack"/>.</summary>
    protected override void Action()
    {
        if (CanDo())
        {
            gate = true;
            Doing();
        }
        else if (!gate)
        {
            timer = FistTimeAttack;
        }
        else
        {
            Doing();
        }
    }

    /// <summary>Ends the wind-up at release: the clock restarts from 0 and the attack disarms.</summary>
    protected void Disarm()
    {
        timer = 0;
        gate = false;
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        EnemieCtrl ??= Node.Parent?.GetComponent<EnemieCtrl>();
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        Oritrans ??= PlayerController.Instance?.Node;
    }
}
