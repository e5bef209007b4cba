using System.Globalization;

namespace Wavefire.Autoplay;

/// <summary>The coins the player was promised and spent, counted from what happened on screen, never from the balance.</summary>
public sealed class CoinLedger
{
    private readonly List<string> _lines = [];

    /// <summary>Coins from won levels and the daily gift.</summary>
    public int Rewards { get; private set; }

    /// <summary>Coins picked up in the arena.</summary>
    public int Pickups { get; private set; }

    /// <summary>Coins paid in the shop and for upgrades.</summary>
    public int Purchases { get; private set; }

    /// <summary>What the balance should be now, from a starting balance.</summary>
    public int Expected(int start) => start + Rewards + Pickups - Purchases;

    /// <summary>Notes a reward.</summary>
    public void Reward(int coins, string what) => Note(coins, what, () => Rewards += coins);

    /// <summary>Notes a coin picked up.</summary>
    public void Pickup(int coins) => Pickups += coins;

    /// <summary>Notes a purchase.</summary>
    public void Purchase(int coins, string what) => Note(-coins, what, () => Purchases += coins);

    /// <summary>Every reward and purchase in order, then the pick-up total.</summary>
    public override string ToString() => string.Join("; ", _lines) + "; pick-ups +" + Pickups.ToString(CultureInfo.InvariantCulture);

    private void Note(int coins, string what, Action add)
    {
        add();
        _lines.Add(what + " " + coins.ToString("+0;-0", CultureInfo.InvariantCulture));
    }
}
