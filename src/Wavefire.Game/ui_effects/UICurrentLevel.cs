using System.Globalization;

namespace Wavefire.Game;

/// <summary>The level number in the world, as "Level n" (the stored counter starts two below the number shown).</summary>
public class UICurrentLevel : WorldTextPerform
{
    [NonSerialized]
    private int _shownLevel = int.MinValue;

    /// <inheritdoc/>
    protected override void PreformText()
    {
        if (Text != null && DataManager.Instance is { } store && store.CurrentLevel + 2 != _shownLevel)
        {
            _shownLevel = store.CurrentLevel + 2;
            Text.Text = "Level " + _shownLevel.ToString(CultureInfo.InvariantCulture);
        }
    }
}
