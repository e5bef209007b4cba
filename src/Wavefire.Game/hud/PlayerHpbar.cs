namespace Wavefire.Game;

/// <summary>The character's health bar: shows the health of the character's receiver.</summary>
public class PlayerHpbar : Hpbar
{
    /// <summary>The instance field.</summary>
    protected static PlayerHpbar? instance;

    /// <summary>The live instance, or null.</summary>
    public static PlayerHpbar? Instance => SingletonRule.Live(instance);

    /// <summary>Copies the health of the character's receiver on <see cref="Hpbar.DameReciver"/>.</summary>
    protected virtual void LoadHp()
    {
        if (DameReciver?.GetComponent<PlayerReciver>() is { } reciver)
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

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }
}
