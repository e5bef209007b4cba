using System.Collections;

namespace Wavefire.Platform.Runtime;

/// <summary>A running timed routine; it belongs to the behaviour that started it.</summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = [];

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
    }

    /// <summary>A finished routine, kept to be started later in place; room for its body and a few nested ones is made now.</summary>
    internal Routine(Behaviour owner)
    {
        Owner = owner;
        IsRunning = false;
        _stack.Capacity = 4;
    }

    /// <summary>The behaviour the routine runs on.</summary>
    public Behaviour Owner { get; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; private set; }

    internal long Target { get; private set; }

    internal WaitCondition? Condition { get; private set; }

    internal Routine? Awaited { get; private set; }

    internal int YieldFrame { get; private set; }

    /// <summary>True while the scheduler's list holds this routine (it is dropped from it after the pass that finds it stopped).</summary>
    internal bool Listed { get; set; }

    /// <summary>Makes a finished routine run <paramref name="body"/> from the start, as a new one would.</summary>
    internal void Restart(IEnumerator body)
    {
        _stack.Add(body);
        IsRunning = true;
        Kind = WaitKind.NextFrame;
        Condition = null;
        Awaited = null;
    }

    /// <summary>Ends the routine; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _stack.Clear();
        Owner.Routines.Remove(this);
    }

    /// <summary>Runs segments until the routine yields something that is not ready yet, or ends.</summary>
    internal void Advance(RoutineScheduler scheduler)
    {
        while (IsRunning)
        {
            IEnumerator top = _stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
#pragma warning disable CA1031 // A failing routine ends; the game goes on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                Owner.World.Log.Error($"{Owner}: routine failed: {e}");
                Stop();
                return;
            }

            if (!IsRunning)
            {
                return;
            }

            if (!more)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Stop();
                    return;
                }

                continue;
            }

            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Add(nested);
                continue;
            }

            SetWait(yielded, scheduler);
            return;
        }
    }

    private void SetWait(object? yielded, RoutineScheduler scheduler)
    {
        YieldFrame = scheduler.FrameCount;
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case WaitSeconds s:
                Kind = s.Scaled ? WaitKind.ScaledTime : WaitKind.RealTime;
                Target = (s.Scaled ? scheduler.ScaledTicks : scheduler.RealTicks) + GameTime.ToTicks(s.Seconds);
                break;
            case WaitCondition c:
                Kind = WaitKind.Condition;
                Condition = c;
                break;
            case Routine r:
                Kind = WaitKind.Routine;
                Awaited = r;
                break;
            default:
                Kind = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Whether the wait is over on this frame (never on the frame it began).</summary>
    internal bool Ready(RoutineScheduler scheduler)
    {
        if (scheduler.FrameCount <= YieldFrame)
        {
            return false;
        }

        return Kind switch
        {
            WaitKind.ScaledTime => scheduler.ScaledTicks >= Target,
            WaitKind.RealTime => scheduler.RealTicks >= Target,
            WaitKind.Condition => Condition!.Done(),
            WaitKind.Routine => !Awaited!.IsRunning,
            _ => true,
        };
    }
}
