namespace Wavefire.Game;

/// <summary>What the enemy and boss pools do alike after a hand-out: health and drop rates from the enemy data named like the template.</summary>
public static class EnemyData
{
    /// <summary>Gives <paramref name="root"/> the health and drop rates of every enemy record named <paramref name="name"/> (the last one wins).</summary>
    /// <remarks>Without a record the enemy keeps what its template was made with. The rates are copied: the data asset is shared by every enemy of its kind and only read.</remarks>
    public static void ApplyTo(Node root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (EnemiesSO data in DataManager.Instance?.ListEnemieSO ?? [])
        {
            if (data.Name != name)
            {
                continue;
            }

            if (root.GetComponentInChildren<EnemiesReciver>(includeInactive: true) is { } reciver)
            {
                reciver.MaxHp = data.maxhp;
                reciver.CurrentHp = data.maxhp;
            }

            if (root.GetComponent<EnemieCtrl>()?.SpawnDropItem is { } drop)
            {
                drop.BaseListDropRate.Clear();
                drop.BaseListDropRate.AddRange(data.ListDroprate);
            }
        }
    }
}
