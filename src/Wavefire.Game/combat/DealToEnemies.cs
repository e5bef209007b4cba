namespace Wavefire.Game;

/// <summary>On a bullet: hurts the enemy it touches, leaves the gun's hit effect and goes back unless the gun shoots through.</summary>
public class DealToEnemies : DameDealer
{
    /// <summary>The hit effect's template name, set by the gun at each shot.</summary>
    public string ExplosionHitName = string.Empty;

    /// <summary>The bullet flies on after hitting an enemy.</summary>
    public bool CanThroughObj;

    /// <inheritdoc/>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<EnemiesReciver>() is not { } reciver)
        {
            return;
        }

        reciver.DeductHp(dealnumber);
        EffectSpawner.Instance?.Spawn(ExplosionHitName, Node.Position, Node.Rotation);
        if (!CanThroughObj && Node.Parent != null)
        {
            BulletSpawner.Instance?.DeSpawnToPool(Node.Parent);
        }

        base.SendDametoObj(obj);
    }
}
