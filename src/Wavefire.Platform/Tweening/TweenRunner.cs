using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tweening;

/// <summary>Runs tweens once per frame, after the late update.</summary>
/// <remarks>
/// Finished tweens are dropped by compacting the list in place, so a frame allocates nothing once
/// warm. Tweens made during the update (from a completion callback) first run on the next frame.
/// </remarks>
public sealed partial class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = [];
    private readonly TweenTargets _targets = new();
    private readonly Stack<Tween> _spare = new();
    private int _pooled;
    private bool _updating;

    internal TweenRunner(World world)
    {
        _world = world;
    }

    /// <summary>How many tweens have been allocated: past warm-up it moves only when more run at once than ever before and no ended one is at hand.</summary>
    public int Made { get; private set; }

    /// <summary>The number of tweens still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (Tween t in _tweens)
            {
                if (t.IsActive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Stops every running tween whose target is <paramref name="target"/>; returns how many were stopped.</summary>
    /// <param name="target">The node (or the target given to a float or colour tween).</param>
    /// <param name="complete">Jump each tween to its end value and run its completion callback first.</param>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!complete)
        {
            return _targets.Stop(target);
        }

        int killed = 0;

        // Index loop: a completion callback may start new tweens.
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween t = _tweens[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // Back to whole ticks: the world counts time in ticks and the deltas came from them.
        long scaled = GameTime.ToTicks(scaledDelta);
        long unscaled = GameTime.ToTicks(unscaledDelta);
        _updating = true;
        int count = _tweens.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Tween t = _tweens[i];
            if (t.IsActive)
            {
                Advance(t, t.IsUnscaled ? unscaled : scaled);
            }

            if (t.IsActive)
            {
                _tweens[kept++] = t;
            }
            else
            {
                t.Listed = false;
                _targets.Remove(t);
                if (t.Pooled)
                {
                    t.Forget();
                    _spare.Push(t);
                }
            }
        }

        for (int i = count; i < _tweens.Count; i++)
        {
            _tweens[kept++] = _tweens[i];
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
        _updating = false;
    }

    private void Advance(Tween t, long deltaTicks)
    {
        try
        {
            t.Advance(deltaTicks);
        }
#pragma warning disable CA1031 // A failing setter or callback ends its tween; the game goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _world.Log.Error($"tween on {Log.Describe(t.Target)} failed: {e}");
            t.Kill();
        }
    }

    private Tween AddNew(Tween t)
    {
        Made++;
        return Add(t);
    }

    private Tween Add(Tween t)
    {
        t.Listed = true;
        _tweens.Add(t);
        _targets.Add(t);
        return t;
    }
}
