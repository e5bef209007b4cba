namespace Wavefire.Game;

public partial class DataManager
{
    /// <summary>The coin balance.</summary>
    public virtual int GetGold() => Coin;

    /// <summary>Adds coins and writes the progress file; the balance stops at the largest number rather than wrapping round.</summary>
    public virtual void IcrGold(int amount)
    {
        Coin = Saturated((long)Coin + amount);
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Adds coins picked up in a fight; the progress file takes them within a second, or at the next save (quitting, a level's end), whichever comes first.</summary>
    /// <remarks>A crowd drops coins every few frames: a write for each would cost more than the fight's frame.</remarks>
    public virtual void IcrGoldSoon(int amount)
    {
        Coin = Saturated((long)Coin + amount);
        Lsmanager.Instance?.SaveSoon();
    }

    /// <summary>Takes coins and writes the progress file; only <see cref="CanPayGold"/> keeps the balance from going below zero.</summary>
    public virtual void DcrGold(int amount)
    {
        Coin = Saturated((long)Coin - amount);
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Pays for and marks every shop record named like <paramref name="lockButton"/>, stopping at the first it cannot pay.</summary>
    public virtual void Unlock(Node lockButton)
    {
        ArgumentNullException.ThrowIfNull(lockButton);
        if (ButtonManager.Instance is { } buttons)
        {
            buttons.cache = lockButton.Parent;
        }

        foreach (ShopData record in ListShopData)
        {
            if (record.Name != lockButton.Name)
            {
                continue;
            }

            if (!CanPayGold(record.Cost))
            {
                return;
            }

            DcrGold(record.Cost);
            record.Available = true;
            lockButton.SetActive(false);
        }
    }

    /// <summary>The node's name.</summary>
    public string GetReferanceName(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.Name;
    }

    private static int Saturated(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);

    /// <summary>Whether the balance covers <paramref name="amount"/>.</summary>
    protected virtual bool CanPayGold(int amount) => Coin >= amount;
}
