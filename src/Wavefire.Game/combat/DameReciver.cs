using System.Collections;

namespace Wavefire.Game;

/// <summary>Holds a health pair that dealers lower and raise; each lowering starts one run of the death routine.</summary>
public class DameReciver : MyBehaviour
{
    /// <summary>Full health.</summary>
    public float MaxHp;

    /// <summary>Current health, never below 0 nor above <see cref="MaxHp"/> after a change.</summary>
    public float CurrentHp;

    /// <summary>Lowers health (not below 0) and starts one more run of the death routine.</summary>
    public virtual void DeductHp(float dame)
    {
        CurrentHp -= dame;
        if (CurrentHp <= 0)
        {
            CurrentHp = 0;
        }

        StartRoutine(Dead());
    }

    /// <summary>Raises health, not above <see cref="MaxHp"/>.</summary>
    public virtual void RestoreHp(float dame) => CurrentHp = MaxHp <= CurrentHp + dame ? MaxHp : CurrentHp + dame;

    /// <summary>Refills health.</summary>
    public virtual void ReBorn() => CurrentHp = MaxHp;

    /// <inheritdoc/>
    protected override void OnActivate() => ReBorn();

    /// <summary>One run of the death routine: waits until the receiver can die, then half a second, then ends it.</summary>
    protected virtual IEnumerator Dead()
    {
        yield return Wait.Until(Candead);
        yield return Wait.Seconds(0.5f);
        Dying();
    }

    /// <summary>The ending; nothing in the base.</summary>
    protected virtual void Dying()
    {
    }

    /// <summary>True when health is not above 0.</summary>
    protected virtual bool Candead() => CurrentHp <= 0;
}
