using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The character's health bar: shows the health of the character's receiver.</summary>
/// <remarks>While the home panel shows there is no fight, and the bar would sit under the menu's level label: it is hidden then.</remarks>
public class PlayerHpbar : Hpbar
{
    /// <summary>The instance field.</summary>
    protected static PlayerHpbar? instance;

    /// <summary>The bar's world canvas, the one on its own node unless set in content.</summary>
    public Canvas? Canvas;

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
        bool shown = !PanelCtrl.HomeUp;
        if (Canvas != null)
        {
            Canvas.Enabled = shown;
        }

        if (Hpnumber != null)
        {
            Hpnumber.Enabled = shown;
        }
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        Canvas ??= Node.GetComponent<Canvas>();
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }
}
