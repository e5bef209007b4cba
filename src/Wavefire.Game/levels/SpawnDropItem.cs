using System.Collections;

namespace Wavefire.Game;

/// <summary>An enemy's drop roller: weighs the pick-up chances and spawns the pick-up drawn on death.</summary>
/// <remarks>
/// Type 0 is "no drop", type 1 takes whatever the others leave of 100, and type 2, the health pack,
/// grows likelier as the character's health falls. A type already lying in the level as often as its
/// limit allows drops no more.
/// </remarks>
public class SpawnDropItem : MyBehaviour
{
    /// <summary>How long a dropped pick-up waits to be taken, in seconds.</summary>
    public const float PickUpLifetime = 20f;

    /// <summary>Percentages per pick-up type, from the enemy data.</summary>
    public List<float> BaseListDropRate = [];

    /// <summary>The re-weighed percentages.</summary>
    public List<float> CurrentListDropRate = [];

    /// <summary>True once the rates are loaded.</summary>
    public bool Gate;

    /// <summary>The last draw's result.</summary>
    public List<float> Element = [];

    /// <summary>Rolls a drop and spawns the pick-up drawn at the enemy; type 0 spawns nothing.</summary>
    public void spawnBuff()
    {
        Rand.Main(CurrentListDropRate, Element);
        int index = (int)Element[0];
        if (index <= 0 || BuffSpawner.Instance is not { } pool || index >= pool.Buffname.Count)
        {
            return;
        }

        string name = pool.Buffname[index];
        Node enemy = Node.Parent ?? Node;
        Node? pickUp = pool.Spawn(name, enemy.Position, Quaternion.Identity);
        if (pickUp == null)
        {
            return;
        }

        if (pickUp.GetComponentInChildren<BuffDespawn>() is { } despawn)
        {
            despawn.DespawnTime = PickUpLifetime;
        }

        BuffManager.Instance?.IncreaseCurrentNumberofBuff(name);
    }

    /// <inheritdoc/>
    protected override void OnActivate() => Element.Clear();

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(LoadRates());
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (Gate)
        {
            DropRateChance();
        }
    }

    /// <summary>Re-weighs the rates against the pick-ups lying in the level and the character's health.</summary>
    protected virtual void DropRateChance()
    {
        if (BuffManager.Instance is not { } manager)
        {
            return;
        }

        List<float> count = manager.ListCurrentNumberofBuff;
        List<float> limit = manager.ListLimitNumberofBuff;
        List<float> rate = CurrentListDropRate;
        int n = Math.Min(Math.Min(count.Count, limit.Count), Math.Min(rate.Count, BaseListDropRate.Count));
        for (int k = 0; k < n; k++)
        {
            if (count[k] >= limit[k])
            {
                rate[k] = 0;
            }
            else if (k == 2)
            {
                rate[2] = (BaseListDropRate[2] + 100 - (100 * HealthFraction())) * 0.5f;
            }
            else if (k > 2)
            {
                rate[k] = BaseListDropRate[k];
            }
        }

        if (rate.Count > 1)
        {
            float others = 0;
            int m = Math.Min(rate.Count, BaseListDropRate.Count);
            for (int k = 0; k < m; k++)
            {
                others += k == 1 ? 0 : rate[k];
            }

            rate[1] = 100 - others;
        }

        for (int k = 0; k < rate.Count; k++)
        {
            rate[k] = Math.Clamp(rate[k], 0, 100);
        }
    }

    /// <remarks>Without a character, or with no maximum, the character counts as unhurt.</remarks>
    private static float HealthFraction() =>
        PlayerController.Instance?.PlayerReciver is { MaxHp: > 0 } reciver ? reciver.CurrentHp / reciver.MaxHp : 1;

    private IEnumerator LoadRates()
    {
        yield return Wait.Until(() => BaseListDropRate.Count > 0);
        CurrentListDropRate.AddRange(BaseListDropRate);
        Gate = true;
    }
}
