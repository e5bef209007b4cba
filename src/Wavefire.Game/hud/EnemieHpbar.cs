namespace Wavefire.Game;

/// <summary>An enemy's health bar in the world: shows the health of the enemy receiver it was given.</summary>
public class EnemieHpbar : Hpbar
{
    /// <summary>Copies the health of the enemy receiver on <see cref="Hpbar.DameReciver"/>.</summary>
    protected virtual void LoadHp()
    {
        if (DameReciver?.GetComponent<EnemiesReciver>() is { } reciver)
        {
            CurrentHp = reciver.CurrentHp;
            MaxHp = reciver.MaxHp;
        }
    }

    /// <inheritdoc/>
    protected override void ShowHp()
    {
        LoadHp();
        base.ShowHp();
    }
}
