namespace Wavefire.Game;

/// <summary>The laser boss's tracking: once halted it turns toward the character and freezes its aim marker while it turns.</summary>
public class BossLazerTrackPlayer : BosstTrackPlayer
{
    /// <summary>The laser's aim marker; a follower sits on it or a descendant.</summary>
    public Node? TarGet;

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
            if (thisNav != null)
            {
                thisNav.Speed = 0;
            }

            Halt(root);
            bool turning = MathUtil.Angle(direction, root.Forward) > 30;
            if (TarGet?.GetComponentInChildren<followObj>() is { } marker)
            {
                marker.smooth = turning ? 0 : 0.05f;
            }

            if (turning)
            {
                Turn(root, direction, Time.DeltaTime);
            }

            Tracking = false;
        }
    }
}
