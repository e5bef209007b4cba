namespace Wavefire.Game;

/// <summary>A shop item: its lock button's name, its price and whether it is owned from the start.</summary>
[Serializable]
public sealed class ShopData
{
    /// <summary>Name of the item's lock button.</summary>
    public string Name = string.Empty;

    /// <summary>Price in coins.</summary>
    public int Cost;

    /// <summary>Owned from the first start.</summary>
    public bool Available;
}
