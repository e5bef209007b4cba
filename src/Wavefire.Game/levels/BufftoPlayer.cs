namespace Wavefire.Game;

/// <summary>A pick-up's dealer: <see cref="DameDealer.dealnumber"/> is its strength; the subclasses act on the character.</summary>
/// <remarks>It sits on a direct child of the pick-up, so the pick-up is its parent.</remarks>
public class BufftoPlayer : DameDealer
{
    /// <summary>Logs the contact, returns the pick-up to its pool and uncounts it.</summary>
    public override void SendDametoObj(Node obj)
    {
        base.SendDametoObj(obj);
        if (Node.Parent is not { } root)
        {
            return;
        }

        BuffSpawner.Instance?.DeSpawnToPool(root);
        BuffManager.Instance?.DeductCurrentNumberofBuff(root.Name);
    }

    /// <summary>Makes the pick-up the current boost and shows <paramref name="effect"/> for <paramref name="duration"/> seconds, replacing the last boost's effect.</summary>
    protected void ShowBoost(string effect, float duration)
    {
        if (BuffManager.Instance is not { } manager)
        {
            return;
        }

        Node pickUp = Node.Parent ?? Node;
        if (manager.CurrentBuffEffect != null)
        {
            EffectSpawner.Instance?.DeSpawnToPool(manager.CurrentBuffEffect);
        }

        manager.CurrentBuff = pickUp;
        manager.CurrentBuffEffect = EffectSpawner.Instance?.Spawn(effect, pickUp.Position, pickUp.Rotation);
        SetEffectTime(manager.CurrentBuffEffect, duration);
    }

    /// <summary>Sets the lifetime of an effect handed out by the effect pool.</summary>
    protected static void SetEffectTime(Node? effect, float seconds)
    {
        if (effect?.GetComponentInChildren<EffectDespawn>() is { } despawn)
        {
            despawn.DespawnTime = seconds;
        }
    }

    /// <summary>Removes this pick-up at once when <paramref name="first"/>, the first boost of its kind, already lies in the level.</summary>
    /// <remarks>The pool then counts the removed pick-up as it hands it out, so the two changes cancel.</remarks>
    protected void RemoveIfDuplicate(BufftoPlayer? first)
    {
        if (first == null || first == this || first.Node.Parent is not { ActiveSelf: true } || Node.Parent is not { } root)
        {
            return;
        }

        World.Destroy(root);
        BuffManager.Instance?.DeductCurrentNumberofBuff(root.Name);
    }
}
