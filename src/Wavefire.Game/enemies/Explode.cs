namespace Wavefire.Game;

/// <summary>A bomber's self-destruction: half a second longer wind-up, then a blast and the enemy leaves play.</summary>
/// <remarks>The enemy goes back to its pool directly, so no death effect, sound or drop roll happens.</remarks>
public class Explode : EnemieAct
{
    /// <inheritdoc/>
    protected override void Doing()
    {
        timer += Time.DeltaTime;
        if (timer > timerate + 0.5f && gate)
        {
            Disarm();
            Node root = Root;
            SoundSpawner.Instance?.Spawn(CONSTSoundsName.Boom, root.Position, Quaternion.Identity);
            EnemieActSpawner.Instance?.Spawn(nameof(ActEnum.Explode), root.Position, root.Rotation);
            EnemiesSpawner.Instance?.DeSpawnToPool(root);
        }
    }
}
