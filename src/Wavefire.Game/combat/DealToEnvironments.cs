namespace Wavefire.Game;

/// <summary>On a bullet: stops it on scenery with an impact effect; bullets never pass through scenery.</summary>
public class DealToEnvironments : DameDealer
{
    /// <summary>The effect spawned where a bullet meets scenery.</summary>
    public const string ImpactEffect = "ExplosionToEn";

    /// <inheritdoc/>
    public override void SendDametoObj(Node obj)
    {
        base.SendDametoObj(obj);
        if (obj.GetComponent<EnvironmentReciver>() == null)
        {
            return;
        }

        EffectSpawner.Instance?.Spawn(ImpactEffect, Node.Position, Node.Rotation);
        if (Node.Parent != null)
        {
            BulletSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }
    }
}
