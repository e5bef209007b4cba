namespace Wavefire.Game;

/// <summary>A boss's tracking: halts at its stopping distance whether or not its attack is armed, and turns late and slowly.</summary>
public class BosstTrackPlayer : TrackPlayer
{
    /// <inheritdoc/>
    protected override void Track()
    {
        if (!Measure(out Node? root, out Vector3 target, out Vector3 direction, out float distance))
        {
            return;
        }

        if (distance > stopDis && !Armed)
        {
            Chase(target);
        }

        if (distance <= stopDis)
        {
            Halt(root);
            if (MathUtil.Angle(direction, root.Forward) >= 120)
            {
                Turn(root, direction, Time.DeltaTime * 3);
            }

            Tracking = false;
        }
    }
}
