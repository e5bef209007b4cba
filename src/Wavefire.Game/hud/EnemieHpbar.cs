namespace Wavefire.Game;

/// <summary>An enemy's health bar in the world: shows the health of the enemy receiver it was given.</summary>
public class EnemieHpbar : Hpbar
{
    // The receiver found on the node last shown, so a thousand bars do not look it up every step.
    [NonSerialized]
    private Node? _shownNode;

    [NonSerialized]
    private EnemiesReciver? _shownReciver;

    /// <summary>Copies the health of the enemy receiver on <see cref="Hpbar.DameReciver"/>.</summary>
    protected virtual void LoadHp()
    {
        if (DameReciver != _shownNode || _shownReciver is not { IsAlive: true })
        {
            _shownNode = DameReciver;
            _shownReciver = DameReciver?.GetComponent<EnemiesReciver>();
        }

        if (_shownReciver is { } reciver)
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
