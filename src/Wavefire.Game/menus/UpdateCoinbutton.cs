/*
 * Raises coin earnings only while the store exists and quotes a cost above zero for "Coin".
 */
namespace Wavefire.Game;

/// <summary>The coin-earnings upgrade button.</summary>
public class UpdateCoinbutton : UpdateButton
{
    /// <inheritdoc/>
    protected override void Upgrade()
    {
        if (DataManager.Instance is { } store && store.GetCost("Coin") > 0)
        {
            store.IcrCoinEarn();
        }
    }
}
