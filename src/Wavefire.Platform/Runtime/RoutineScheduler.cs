/*
 * Runs a new routine's first step at once in Start, then keeps the routine listed for as long as
 * it is running. ResumeAll advances each listed routine whose wait is over and afterwards sweeps
 * out the stopped ones. The Listed flag mirrors membership in the running list, so it must change
 * together with that list.
 */
using System.Collections;

namespace Wavefire.Platform.Runtime;

/// <summary>Holds every running routine of a world and resumes them once per frame, after the frame update.</summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _running = [];

    public RoutineScheduler(World world)
    {
        _world = world;
    }

    public int FrameCount => _world.Time.FrameCount;

    public long ScaledTicks => _world.Time.ScaledTicks;

    public long RealTicks => _world.Time.RealTicks;

    public int Count => _running.Count;

    public Routine Start(Behaviour owner, IEnumerator body, Routine? reuse = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        Routine routine;
        if (reuse is { IsRunning: false } && reuse.Owner == owner)
        {
            routine = reuse;
            routine.Restart(body);
        }
        else
        {
            routine = new Routine(owner, body);
        }

        if (!owner.IsAlive || !owner.Node.ActiveInHierarchy)
        {
            _world.Log.Warning($"{owner}: routine not started because the node is inactive");
            routine.Stop();
            return routine;
        }

        owner.Routines.Add(routine);
        routine.Advance(this);
        // The first step may already have ended the routine. A reused one may still hold its old
        // entry, since stopped routines leave only in ResumeAll; a second entry could advance it
        // twice in one pass.
        if (routine.IsRunning && !routine.Listed)
        {
            routine.Listed = true;
            _running.Add(routine);
        }

        return routine;
    }

    public void ResumeAll()
    {
        // Routines started by a resumed body are appended past this count. They already took their
        // first step in Start, so they wait for the next pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.IsRunning && IsReady(r))
            {
                r.Advance(this);
            }
        }

        // Stopped routines leave the list in one pass that keeps the order of the rest.
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            Routine r = _running[i];
            if (r.IsRunning)
            {
                _running[kept++] = r;
            }
            else
            {
                r.Listed = false;
            }
        }

        // With A, stopped B and C, C moves to index 1, kept is 2 and one trailing entry goes.
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private bool IsReady(Routine r)
    {
        try
        {
            return r.Ready(this);
        }
#pragma warning disable CA1031 // A failing condition ends its routine; the game goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _world.Log.Error($"{r.Owner}: routine condition failed: {e}");
            r.Stop();
            return false;
        }
    }
}
