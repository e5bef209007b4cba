namespace Wavefire.Game;

/// <summary>The health pack: heals the character by its strength.</summary>
public class RestoreHP : BufftoPlayer
{
    /// <summary>The effect shown where the pack is taken.</summary>
    public const string HealingEffect = "HealingEffect";

    /// <inheritdoc/>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<PlayerReciver>() is not { } reciver)
        {
            return;
        }

        reciver.RestoreHp(dealnumber);
        Node pickUp = Node.Parent ?? Node;
        SetEffectTime(EffectSpawner.Instance?.Spawn(HealingEffect, pickUp.Position, pickUp.Rotation), 1);
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.Healing, Vector3.Zero, Quaternion.Identity);
        base.SendDametoObj(obj);
    }
}
