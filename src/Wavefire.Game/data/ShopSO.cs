namespace Wavefire.Game;

/// <summary>The shop's price list.</summary>
public sealed class ShopSO
{
    /// <summary>One row per shop item, in order.</summary>
    public List<ShopData> ListShopdata = [];
}
