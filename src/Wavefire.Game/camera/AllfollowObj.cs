namespace Wavefire.Game;

/// <summary>A follower that also copies its target's rotation onto its own node.</summary>
public class AllfollowObj : followObj
{
    /// <inheritdoc/>
    protected override void follow()
    {
        if (Obj == null)
        {
            return;
        }

        base.follow();
        Node.Rotation = Obj.Rotation;
    }
}
