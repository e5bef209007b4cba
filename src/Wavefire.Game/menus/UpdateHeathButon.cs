/*
 * Raises maximum health only while the store exists and its "Hp" cost is above zero.
 */
namespace Wavefire.Game;

/// <summary>The health upgrade button.</summary>
public class UpdateHeathButon : UpdateButton
{
    /// <inheritdoc/>
    protected override void Upgrade()
    {
        if (DataManager.Instance is { } store && store.GetCost("Hp") > 0)
        {
            store.IcrMaxHp();
        }
    }
}
