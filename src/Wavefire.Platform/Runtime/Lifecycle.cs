using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Runtime;

/// <summary>Runs the creation, activation, first-tick and ticking hooks in the order the game relies on.</summary>
/// <remarks>
/// When a subtree becomes active, every behaviour in it gets its creation hook before any gets its
/// activation hook, so lookups and singletons are settled before activation logic runs.
/// </remarks>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly Stack<List<Component>> _scratch = new();
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<Behaviour> _startBatch = [];

    public Lifecycle(World world)
    {
        _world = world;
    }

    public TickList PhysicsStep { get; } = new(0);

    public TickList Frame { get; } = new(1);

    public TickList LateFrame { get; } = new(2);

    public TickList Overlay { get; } = new(3);

    /// <summary>Sets the hierarchy state of a subtree and runs the hooks of every component whose state changed.</summary>
    public void ChangeActive(Node node, bool active)
    {
        List<Component> changed = Rent();
        node.PropagateActive(active, changed);
        Apply(changed, active);
        Return(changed);
    }

    /// <summary>Activates several root subtrees as one: all creation hooks, then all activation hooks.</summary>
    public void ActivateRoots(IReadOnlyList<Node> roots)
    {
        List<Component> changed = Rent();
        foreach (Node root in roots)
        {
            if (root.IsAlive && root.ActiveSelf && !root.ActiveInHierarchy && root.Parent == null)
            {
                root.PropagateActive(true, changed);
            }
        }

        Apply(changed, true);
        Return(changed);
    }

    public void ComponentAdded(Component c)
    {
        List<Component> one = Rent();
        one.Add(c);
        Apply(one, true);
        Return(one);
    }

    public void EnabledChanged(Component c)
    {
        c.ActiveChanged();
        if (c is not Behaviour b)
        {
            return;
        }

        if (b.IsActiveAndEnabled)
        {
            Activate(b);
        }
        else
        {
            Deactivate(b);
        }
    }

    /// <summary>Deactivation and destroy hooks of a component that leaves the world.</summary>
    public void Destroyed(Component c)
    {
        if (c is Behaviour b)
        {
            Deactivate(b);
            b.StopAllRoutines();
            if (b.Created)
            {
                Safe(b, static x => x.InvokeDestroyed());
            }

            PhysicsStep.MarkDead();
            Frame.MarkDead();
            LateFrame.MarkDead();
            Overlay.MarkDead();
        }

        c.Detached();
    }

    /// <summary>Runs the pending before-first-tick hooks of active behaviours.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (Behaviour b in _startBatch)
            {
                b.PendingStart = false;
                if (!b.Started && b.IsActiveAndEnabled)
                {
                    b.Started = true;
                    Safe(b, static x => x.InvokeFirstTick());
                }
            }

            _startBatch.Clear();
        }
    }

    /// <summary>Calls one ticking hook on every started, active and enabled behaviour of the list.</summary>
    /// <remarks>
    /// Behaviours added during the pass first tick in the next one. The hooks are called directly
    /// inside one guarded loop, which resumes after a hook that throws.
    /// </remarks>
    public void Tick(TickList list, HookKind kind)
    {
        int count = list.Count;
        int next = 0;
        while (next < count)
        {
            try
            {
                Run(list, kind, ref next, count);
            }
#pragma warning disable CA1031 // A failing behaviour must not stop the game loop.
            catch (Exception e)
#pragma warning restore CA1031
            {
                _world.Log.Error($"{list[next]}: {e}");
                next++;
            }
        }
    }

    public void Compact()
    {
        PhysicsStep.Compact();
        Frame.Compact();
        LateFrame.Compact();
        Overlay.Compact();
    }

    /// <summary>Runs a hook, logging instead of letting an exception escape into the loop.</summary>
    public void Safe(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
#pragma warning disable CA1031 // A failing behaviour must not stop the game loop.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _world.Log.Error($"{b}: {e}");
        }
    }

    /// <summary>Runs a hook with an argument, logging exceptions; a static hook keeps the call allocation-free.</summary>
    public void Safe<TArg>(Behaviour b, TArg arg, Action<Behaviour, TArg> hook)
    {
        try
        {
            hook(b, arg);
        }
#pragma warning disable CA1031 // A failing behaviour must not stop the game loop.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _world.Log.Error($"{b}: {e}");
        }
    }

    /// <summary>Ticks the switched-on behaviours from <paramref name="cursor"/> to <paramref name="end"/>; a hook that throws leaves the cursor on its behaviour.</summary>
    private static void Run(TickList list, HookKind kind, ref int cursor, int end)
    {
        int i = list.NextOn(cursor, end);
        while (i < end)
        {
            cursor = i;
            Behaviour b = list[i];

            // A set bit means activated, which follows the node's activity: only the behaviour's own flags need reading.
            if (b.Started && b.IsAlive && b.Enabled)
            {
                Invoke(b, kind);
            }

            i = list.NextOn(i + 1, end);
        }

        cursor = end;
    }

    private static void Invoke(Behaviour b, HookKind kind)
    {
        switch (kind)
        {
            case HookKind.PhysicsStep:
                b.InvokePhysicsStep();
                break;
            case HookKind.Frame:
                b.InvokeFrame();
                break;
            case HookKind.LateFrame:
                b.InvokeLateFrame();
                break;
            default:
                b.InvokeOverlay();
                break;
        }
    }

    private void Apply(List<Component> changed, bool active)
    {
        if (active)
        {
            foreach (Component c in changed)
            {
                if (c is Behaviour b && !b.Created && b.IsAlive && b.Node.ActiveInHierarchy)
                {
                    Create(b);
                }
            }

            foreach (Component c in changed)
            {
                c.ActiveChanged();
                if (c is Behaviour b && b.Created && b.IsActiveAndEnabled)
                {
                    Activate(b);
                }
            }
        }
        else
        {
            foreach (Component c in changed)
            {
                c.ActiveChanged();
                if (c is Behaviour b)
                {
                    Deactivate(b);
                    b.StopAllRoutines();
                }
            }
        }
    }

    private void Create(Behaviour b)
    {
        b.Created = true;
        HookKind kinds = HookTable.For(b.GetType());
        b.Hooks = kinds;
        if ((kinds & HookKind.PhysicsStep) != 0)
        {
            PhysicsStep.Add(b);
        }

        if ((kinds & HookKind.Frame) != 0)
        {
            Frame.Add(b);
        }

        if ((kinds & HookKind.LateFrame) != 0)
        {
            LateFrame.Add(b);
        }

        if ((kinds & HookKind.Overlay) != 0)
        {
            Overlay.Add(b);
        }

        Safe(b, static x => x.InvokeCreate());
    }

    private void Activate(Behaviour b)
    {
        if (b.Activated || !b.Created)
        {
            return;
        }

        b.Activated = true;
        SwitchTicks(b, true);
        Safe(b, static x => x.InvokeActivate());
        if (!b.Started && !b.PendingStart && b.IsActiveAndEnabled)
        {
            b.PendingStart = true;
            _pendingStart.Add(b);
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b.Activated)
        {
            return;
        }

        b.Activated = false;
        SwitchTicks(b, false);
        Safe(b, static x => x.InvokeDeactivate());
    }

    private void SwitchTicks(Behaviour b, bool on)
    {
        HookKind kinds = b.Hooks;
        if ((kinds & HookKind.PhysicsStep) != 0)
        {
            PhysicsStep.Switch(b, on);
        }

        if ((kinds & HookKind.Frame) != 0)
        {
            Frame.Switch(b, on);
        }

        if ((kinds & HookKind.LateFrame) != 0)
        {
            LateFrame.Switch(b, on);
        }

        if ((kinds & HookKind.Overlay) != 0)
        {
            Overlay.Switch(b, on);
        }
    }

    private List<Component> Rent() => _scratch.Count > 0 ? _scratch.Pop() : [];

    private void Return(List<Component> list)
    {
        list.Clear();
        _scratch.Push(list);
    }
}
