using System.Collections;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Runtime;

/// <summary>The base of every game behaviour: lifecycle hooks, timed routines and the world's services.</summary>
/// <remarks>
/// Hooks run only while the node is active in the hierarchy and the behaviour is enabled, except
/// <see cref="OnCreate"/>, which runs once at the node's first activation whether enabled or not.
/// </remarks>
public abstract partial class Behaviour : Component
{
    [NonSerialized]
    internal bool Created;

    [NonSerialized]
    internal bool Activated;

    [NonSerialized]
    internal bool Started;

    [NonSerialized]
    internal bool PendingStart;

    /// <summary>The ticking hooks this behaviour's type overrides, found at creation.</summary>
    [NonSerialized]
    internal HookKind Hooks;

    [NonSerialized]
    internal TickSlots TickSlots;

    [NonSerialized]
    internal readonly List<Routine> Routines = [];

    [NonSerialized]
    private int _reservedRoutines;

    /// <summary>The world's clock for this frame or physics step.</summary>
    protected GameTime Time => World.Time;

    /// <summary>The world's debug log.</summary>
    protected Log Log => World.Log;

    /// <summary>The world's seeded random source.</summary>
    protected GameRandom Random => World.Random;

    /// <summary>Starts a timed routine on this behaviour; its first segment runs at once.</summary>
    /// <returns>The running routine, already finished if it never yielded or the node is inactive.</returns>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Starts a timed routine in the finished routine <paramref name="reuse"/> of this behaviour, so that a routine run again and again allocates nothing; a new one when it is still running or null.</summary>
    /// <returns>The running routine: <paramref name="reuse"/> when it could be reused.</returns>
    public Routine StartRoutine(IEnumerator routine, Routine? reuse) => World.Routines.Start(this, routine, reuse);

    /// <summary>A finished routine of this behaviour, made now so that starting it later with <see cref="StartRoutine(IEnumerator, Routine?)"/> allocates nothing then.</summary>
    /// <remarks>Its place among the behaviour's running routines is made now too.</remarks>
    public Routine ReserveRoutine()
    {
        Routines.EnsureCapacity(++_reservedRoutines);
        return new Routine(this);
    }

    /// <summary>Ends one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Ends every routine that runs on this behaviour.</summary>
    public void StopAllRoutines()
    {
        for (int i = Routines.Count - 1; i >= 0; i--)
        {
            Routines[i].Stop();
        }
    }

    /// <summary>Once, at the node's first activation, before <see cref="OnActivate"/>.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Every time the behaviour becomes active and enabled.</summary>
    protected virtual void OnActivate()
    {
    }

    /// <summary>Every time the behaviour stops being active and enabled.</summary>
    protected virtual void OnDeactivate()
    {
    }

    /// <summary>Once, before the first frame update or physics step in which the behaviour is active.</summary>
    protected virtual void OnFirstTick()
    {
    }

    /// <summary>Every fixed physics step.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>Every frame.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Every frame, after every frame update and routine.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Every frame, to draw immediate-mode overlay labels.</summary>
    protected virtual void OnOverlay()
    {
    }

    /// <summary>A trigger contact with <paramref name="other"/> began.</summary>
    protected virtual void OnTriggerBegin(Collider other)
    {
    }

    /// <summary>A trigger contact with <paramref name="other"/> went on for another step.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>A trigger contact with <paramref name="other"/> ended.</summary>
    protected virtual void OnTriggerEnd(Collider other)
    {
    }

    /// <summary>A solid contact with <paramref name="other"/> went on for another step.</summary>
    protected virtual void OnContactStay(Collider other)
    {
    }

    /// <summary>Once, when the behaviour or its node is destroyed (only if it was created).</summary>
    protected virtual void OnDestroyed()
    {
    }
}
