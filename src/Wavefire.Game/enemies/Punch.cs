namespace Wavefire.Game;

/// <summary>An ordinary enemy's punch, released once the clock has passed the wind-up.</summary>
public class Punch : EnemieAct
{
    /// <inheritdoc/>
    protected override void Doing()
    {
        timer += Time.DeltaTime;
        if (timer > timerate && gate)
        {
            Disarm();
            EnemieActSpawner.Instance?.Spawn(nameof(ActEnum.Punch), Root.Position, Root.Rotation);
        }
    }
}
