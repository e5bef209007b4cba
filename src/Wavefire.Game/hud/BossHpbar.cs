using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The boss's interface bar: its health fraction, its name and its icon, without a number.</summary>
public class BossHpbar : EnemieHpbar
{
    /// <summary>The label with the boss's name, the first among the bar's active descendants.</summary>
    public Text? BossName;

    /// <summary>The node whose children are the boss icons, each named like a boss template.</summary>
    public Node? Icon;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadBossName();
    }

    /// <summary>The boss bar has no number label.</summary>
    protected override void LoadHpnumber()
    {
    }

    /// <summary>Finds the name label when none was set in content.</summary>
    protected virtual void LoadBossName() => BossName ??= Node.GetComponentInChildren<Text>();

    /// <summary>Shows the boss's health fraction, its name from the enemy data (else its root's name) and its icon.</summary>
    protected override void ShowHp()
    {
        LoadHp();
        if (Slider != null && MaxHp > 0)
        {
            Slider.Value = CurrentHp / MaxHp;
        }

        if (BossName != null && DameReciver?.Parent is { } boss)
        {
            BossName.Value = DisplayName(boss.Name);
        }

        ShowIcon();
    }

    /// <summary>The data's name for the boss template <paramref name="template"/>, or the template name when the data has none.</summary>
    protected static string DisplayName(string template)
    {
        if (DataManager.Instance is { } store)
        {
            foreach (EnemiesSO data in store.ListEnemieSO)
            {
                if (data.Name == template && !string.IsNullOrEmpty(data.EnemiesName))
                {
                    return data.EnemiesName;
                }
            }
        }

        return template;
    }

    /// <summary>Shows only the icon named like the boss's template.</summary>
    protected virtual void ShowIcon()
    {
        if (Icon == null || DameReciver?.Parent is not { } boss)
        {
            return;
        }

        for (int i = 0; i < Icon.ChildCount; i++)
        {
            Node icon = Icon.GetChild(i);
            icon.SetActive(icon.Name == boss.Name);
        }
    }
}
