namespace Wavefire.Game;

/// <summary>The spider boss's punch, released as soon as the clock reaches the wind-up.</summary>
public class BossSpiderPunch : EnemieAct
{
    /// <inheritdoc/>
    protected override void Doing()
    {
        timer += Time.DeltaTime;
        if (timer >= timerate && gate)
        {
            Disarm();
            SoundSpawner.Instance?.Spawn(CONSTSoundsName.SpiderAttack, Root.Position, Quaternion.Identity);
            EnemieActSpawner.Instance?.Spawn(nameof(ActEnum.BossPunch), Root.Position, Root.Rotation);
        }
    }
}
