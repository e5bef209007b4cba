namespace Wavefire.Game;

/// <summary>Returns its parent once it is farther than <see cref="DistanceToDepSpawn"/> from where it was handed out.</summary>
public class DespawnbyDistance : Despawn
{
    /// <summary>The parent's world position at activation.</summary>
    public Vector3 OriginPos;

    /// <summary>The distance after which the parent goes back.</summary>
    public float DistanceToDepSpawn;

    /// <inheritdoc/>
    protected override void OnActivate() => OriginPos = Node.Parent?.Position ?? Node.Position;

    /// <inheritdoc/>
    protected override bool CanDeSpawn()
    {
        Vector3 position = Node.Parent?.Position ?? Node.Position;
        return Vector3.Distance(position, OriginPos) > DistanceToDepSpawn;
    }
}
