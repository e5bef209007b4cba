using Wavefire.Game;

namespace Wavefire.Content.Templates;

/// <summary>The pick-up pool with its templates, and the counter that keeps each type under its limit.</summary>
public static class PickupPool
{
    /// <summary>How many pick-ups of each type may lie in the level at once, in type order.</summary>
    /// <remarks>Type 0, "no drop", is never counted, so its limit is never reached and its chance stands.</remarks>
    public static readonly float[] Limits = [float.MaxValue, 6, 2, 1, 1];

    /// <summary>Makes the pool "BuffSpawner" with its templates; what it hands out goes under <paramref name="holder"/>.</summary>
    public static BuffSpawner Build(World world, Node? holder)
    {
        var pool = new Node(world, "BuffSpawner");
        PickupTemplates.Build(pool.AddChild("Prefabs"));
        BuffSpawner spawner = pool.AddComponent<BuffSpawner>();
        spawner.Holder = holder;
        return spawner;
    }

    /// <summary>Makes the counter "BuffManager" with the limits of <see cref="Limits"/>.</summary>
    /// <remarks>Built inactive and switched on last, so it wakes with its limits in place.</remarks>
    public static BuffManager BuildManager(World world)
    {
        var node = new Node(world, "BuffManager", active: false);
        BuffManager manager = node.AddComponent<BuffManager>();
        manager.ListLimitNumberofBuff.AddRange(Limits);
        node.SetActive(true);
        return manager;
    }
}
