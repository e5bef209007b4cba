using System.Globalization;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>A label that rewrites itself every frame from the game's current values.</summary>
public class UIperform : MyBehaviour
{
    /// <summary>The label on this performer's own scene object.</summary>
    public Text? Text;

    [NonSerialized]
    private string? _shownPrefix;

    [NonSerialized]
    private int _shownNumber;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        Text ??= Node.GetComponent<Text>();
    }

    /// <summary>Rebuilds the label; nothing in the base.</summary>
    protected virtual void PreformText()
    {
    }

    /// <summary>Shows <paramref name="prefix"/> followed by <paramref name="number"/> in plain decimal.</summary>
    /// <remarks>The string is rebuilt only when the prefix or the number changed, so a steady label allocates nothing.</remarks>
    protected void ShowNumber(string prefix, int number)
    {
        if (Text == null || (ReferenceEquals(prefix, _shownPrefix) && number == _shownNumber))
        {
            return;
        }

        _shownPrefix = prefix;
        _shownNumber = number;
        Text.Value = prefix + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a price, or "MAX" once there is nothing left to buy (a price of 0 or less).</summary>
    protected void ShowCost(int cost)
    {
        if (cost > 0)
        {
            ShowNumber(string.Empty, cost);
        }
        else if (Text != null)
        {
            _shownPrefix = null;
            Text.Value = "MAX";
        }
    }

    /// <inheritdoc/>
    protected override void OnFrame() => PreformText();
}
