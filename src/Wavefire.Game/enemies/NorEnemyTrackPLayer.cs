namespace Wavefire.Game;

/// <summary>An ordinary enemy's tracking: faster while the character is far away.</summary>
public class NorEnemyTrackPLayer : TrackPlayer
{
    /// <summary>The chasing speed within 10 units of the character.</summary>
    public float BaseSpeed;

    /// <summary>The chasing speed beyond 10 units.</summary>
    public float OutRangeSpeed;

    /// <inheritdoc/>
    protected override void Track()
    {
        if (Node.Parent != null && PlayerController.Instance is { } player)
        {
            speed = Vector3.Distance(Node.Parent.Position, player.Node.Position) > 10 ? OutRangeSpeed : BaseSpeed;
        }

        base.Track();
    }
}
