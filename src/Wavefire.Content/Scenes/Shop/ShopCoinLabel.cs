/*
 * Polls the store's coin balance late in each frame and rewrites the label only when the number
 * has changed.
 */
using System.Globalization;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>Shows the coin balance in the shop's header.</summary>
public sealed class ShopCoinLabel : Behaviour
{
    /// <summary>The label written.</summary>
    public Text? Label;

    /// <summary>
    /// Starts at int.MinValue rather than 0 so a zero balance still gets written.
    /// </summary>
    [NonSerialized]
    private int _shown = int.MinValue;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Label != null && DataManager.Instance is { } store && store.Coin != _shown)
        {
            _shown = store.Coin;
            // 12500 reads 12,500 whatever the system language.
            Label.Value = _shown.ToString("N0", CultureInfo.InvariantCulture);
        }
    }
}
