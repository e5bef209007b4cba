namespace Wavefire.Game;

/// <summary>Coin values (carried by the data, read by nothing).</summary>
public sealed class CoinSO
{
    /// <summary>The values.</summary>
    public List<ClassData.CoinData> ListCoinValue = [];
}
