namespace Wavefire.Platform.Tweening;

/// <summary>The runner's listed tweens chained by target, so stopping one node's tweens does not walk every tween.</summary>
/// <remarks>The chains run through the tweens themselves, so starting and dropping tweens allocates nothing once warm.</remarks>
internal sealed class TweenTargets
{
    private readonly Dictionary<object, Tween> _first = new(ReferenceEqualityComparer.Instance);

    /// <summary>Notes that <paramref name="tween"/> is listed with its current target.</summary>
    public void Add(Tween tween)
    {
        if (tween.Target is not { } target)
        {
            return;
        }

        if (_first.TryGetValue(target, out Tween? first))
        {
            first.PreviousOfTarget = tween;
            tween.NextOfTarget = first;
        }

        _first[target] = tween;
    }

    /// <summary>Forgets <paramref name="tween"/> under its current target.</summary>
    public void Remove(Tween tween)
    {
        if (tween.Target is not { } target)
        {
            return;
        }

        Tween? previous = tween.PreviousOfTarget;
        Tween? next = tween.NextOfTarget;
        if (next != null)
        {
            next.PreviousOfTarget = previous;
        }

        if (previous != null)
        {
            previous.NextOfTarget = next;
        }
        else if (next != null)
        {
            _first[target] = next;
        }
        else
        {
            _first.Remove(target);
        }

        tween.PreviousOfTarget = null;
        tween.NextOfTarget = null;
    }

    /// <summary>Stops every active listed tween of <paramref name="target"/> without completing it; returns how many.</summary>
    public int Stop(object target)
    {
        if (!_first.TryGetValue(target, out Tween? t))
        {
            return 0;
        }

        int stopped = 0;
        for (; t != null; t = t.NextOfTarget)
        {
            if (t.IsActive)
            {
                t.Kill();
                stopped++;
            }
        }

        return stopped;
    }
}
