using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The coin counter: a label that shows the balance.</summary>
public class UICoin : MyBehaviour
{
    /// <summary>The label; the one on this node when not set.</summary>
    public Text? Gold;

    /// <summary>A number set in content; nothing reads it.</summary>
    public int coinnumber;

    [NonSerialized]
    private int? _shown;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadCoins();
    }

    /// <summary>Takes the label on this node when none was set.</summary>
    protected virtual void LoadCoins() => Gold ??= Node.GetComponent<Text>();

    /// <inheritdoc/>
    /// <remarks>The label is given the balance only when it changed, as a number it turns into text when drawn.</remarks>
    protected override void OnPhysicsStep()
    {
        DataManager? store = DataManager.Instance;
        if (Gold == null || store == null || store.Coin == _shown)
        {
            return;
        }

        _shown = store.Coin;
        Gold.SetNumber(store.Coin);
    }
}
