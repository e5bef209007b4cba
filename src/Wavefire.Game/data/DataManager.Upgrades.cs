namespace Wavefire.Game;

public partial class DataManager
{
    /// <summary>Price of the next level of an upgrade: 0 at the top level, 10000 when no cost entry has that name.</summary>
    /// <remarks>Every entry of a group is priced from the group's first entry, at its own level.</remarks>
    public int GetCost(string name)
    {
        foreach (CostSO group in ListCostSO)
        {
            if (!group.List.Exists(e => e.Name == name))
            {
                continue;
            }

            int level = GetUpgradenumberfromUGAD(name);
            int max = GetmaxUpgradefromUGAD(name);
            if (level >= max - 1)
            {
                return 0;
            }

            // A first entry shorter than this entry's levels (broken data) charges its last price, never nothing.
            List<int> prices = group.List[0].Cost;
            return prices.Count == 0 ? 10000 : prices[Math.Clamp(level, 0, prices.Count - 1)];
        }

        return 10000;
    }

    /// <summary>The number of levels of the first cost entry with that name; 1000000 when there is none.</summary>
    public int GetmaxUpgradefromUGAD(string name)
    {
        foreach (CostSO group in ListCostSO)
        {
            foreach (CostData entry in group.List)
            {
                if (entry.Name == name)
                {
                    return entry.Cost.Count;
                }
            }
        }

        return 1000000;
    }

    /// <summary>The level of the first upgrade record with that name; 0 when there is none.</summary>
    public int GetUpgradenumberfromUGAD(string name)
    {
        foreach (UpgradeableData group in ListUpGradeAbleData)
        {
            foreach (UpgradeableData.element record in group.ListUpdate)
            {
                if (record.Name == name)
                {
                    return record.CurrentUpgrade;
                }
            }
        }

        return 0;
    }

    /// <summary>The number of levels of the first drop asset with that name; 9999 when there is none.</summary>
    public int GetmaxUpgradefromDID(string name)
    {
        foreach (DropItemSO drop in ListDropItemSO)
        {
            if (drop.Name == name)
            {
                return drop.Quality.Count;
            }
        }

        return 9999;
    }

    /// <summary>The level of the first drop level record with that name; 0 when there is none.</summary>
    public int GetUpgradenumberfromDID(string name)
    {
        foreach (DropItemData record in ListDropItemData)
        {
            if (record.Name == name)
            {
                return record.CurrentUpgrade;
            }
        }

        return 0;
    }

    /// <summary>Paid upgrade of coin earnings.</summary>
    public virtual void IcrCoinEarn()
    {
        int price = GetCost("Coin");
        if (!CanPayGold(price))
        {
            return;
        }

        DcrGold(price);
        UpgradefromUGAD("Coin");
        UpgradefromDID("Coin");
        SpawnUpgradeEffect(CONSTEffect.UpGradeCoinEffect);
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Paid upgrade of the character's health.</summary>
    public virtual void IcrMaxHp()
    {
        int price = GetCost("Hp");
        if (!CanPayGold(price))
        {
            return;
        }

        DcrGold(price);
        UpgradefromUGAD("Hp");
        SpawnUpgradeEffect(CONSTEffect.UpGradeHeathEffect);
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Paid upgrade of every gun: each record of every group with more than one entry rises one level.</summary>
    public virtual void IcrMaxbullet()
    {
        int price = GetCost(CurrentGunName);
        if (!CanPayGold(price))
        {
            return;
        }

        DcrGold(price);
        SpawnUpgradeEffect(CONSTEffect.UpGradeAmmoEffect);
        foreach (UpgradeableData group in ListUpGradeAbleData)
        {
            if (group.ListUpdate.Count <= 1)
            {
                continue;
            }

            foreach (UpgradeableData.element record in group.ListUpdate)
            {
                UpgradefromUGAD(record.Name);
            }
        }

        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Raises every upgrade record named <paramref name="name"/> one level, stopping at the first at its top.</summary>
    protected virtual void UpgradefromUGAD(string name)
    {
        foreach (UpgradeableData group in ListUpGradeAbleData)
        {
            foreach (UpgradeableData.element record in group.ListUpdate)
            {
                if (record.Name != name)
                {
                    continue;
                }

                if (record.CurrentUpgrade >= GetmaxUpgradefromUGAD(name) - 1)
                {
                    return;
                }

                record.CurrentUpgrade++;
                SoundSpawner.Instance?.Spawn(CONSTSoundsName.Upgrade, Vector3.Zero, Quaternion.Identity);
            }
        }
    }

    /// <summary>Raises every drop level record named <paramref name="name"/> one level, stopping at the first at its top.</summary>
    protected virtual void UpgradefromDID(string name)
    {
        foreach (DropItemData record in ListDropItemData)
        {
            if (record.Name != name)
            {
                continue;
            }

            if (record.CurrentUpgrade >= GetmaxUpgradefromDID(name) - 1)
            {
                return;
            }

            record.CurrentUpgrade++;
        }
    }

    /// <summary>Spawns an upgrade effect where the character stands (at the origin when there is none).</summary>
    private static void SpawnUpgradeEffect(string effect) =>
        EffectSpawner.Instance?.Spawn(effect, PlayerController.Instance?.Node.Position ?? Vector3.Zero, Quaternion.Identity);
}
