namespace Wavefire.Game;

/// <summary>An upgrade's price list; its length fixes the number of levels.</summary>
/// <remarks>A value record: copies do not share the entry itself.</remarks>
[Serializable]
public struct CostData
{
    /// <summary>Creates an entry.</summary>
    public CostData()
    {
    }

    /// <summary>"Hp", "Coin" or a gun name.</summary>
    public string Name = string.Empty;

    /// <summary>Price of each level.</summary>
    public List<int> Cost = [];
}
