using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Physics;

/// <summary>Colliders, bodies, contacts and ray casts.</summary>
/// <remarks>
/// Each step: gather the live colliders and bodies, enter them in a spatial hash, move the dynamic
/// bodies (pushed out of solids), find the overlapping pairs, then run the contact hooks. Work grows
/// with the number of colliders, and nothing is allocated once the buffers have grown.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>How close two solids count as touching, so a body resting on a wall keeps its contact.</summary>
    private const float ContactSkin = 0.01f;

    /// <summary>A trigger that jumped farther than this since the last step was teleported, not swept.</summary>
    private const float MaxSweep = 8f;

    private const int MaxSubsteps = 16;

    /// <summary>How far beyond its own motion a dynamic solid is expected to be pushed in a step.</summary>
    private const float PushMargin = 0.25f;

    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    // One bit per registered collider and body, in registration order, set while it takes part: the step walks
    // only those, so pooled bullets and parts switched off cost nothing. One destroyed without a report reads as
    // gone at once and stays set until the walk finds it gone.
    private readonly OnBits _liveColliders = new();
    private readonly OnBits _liveBodies = new();
    private readonly SpatialHash _grid = new();
    private ColliderSlot[] _slots = new ColliderSlot[64];
    private SlotVolume[] _volumes = new SlotVolume[64];
    private SlotCells[] _cells = new SlotCells[64];

    /// <summary>Per registered collider, its last worked-out volume and the pose version of its node then.</summary>
    private WorldShape[] _knownShapes = new WorldShape[64];
    private int[] _knownPoses = new int[64];

    /// <summary>Per collider slot, the next slot of the same body, or -1.</summary>
    private int[] _nextInBody = new int[64];
    private BodySlot[] _bodySlots = new BodySlot[16];
    private int _slotCount;
    private int _bodyCount;
    private int _nextId;

    /// <summary>How many colliders are registered now, enabled or not; a figure for long-session checks.</summary>
    public int ColliderCount => _colliders.Count;

    internal PhysicsWorld(World world)
    {
        _world = world;
    }

    /// <summary>The acceleration of bodies with <see cref="Rigidbody.UseGravity"/>.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Tests every pair of colliders instead of using the grid: the reference the grid is measured and checked against.</summary>
    internal bool BruteForce { get; set; }

    internal void Step(float deltaTime)
    {
        _stamp++;
        GatherBodies(deltaTime);
        GatherColliders();
        if (!BruteForce)
        {
            _grid.Build(_slots, _cells, _slotCount);
        }

        SolveBodies(deltaTime);
        FinishSlots();
        ForgetChanges();
        FindPairs();
        EndStaleContacts();
        Dispatch();
    }

    internal void Add(Collider c)
    {
        c.Id = ++_nextId;
        c.Index = _colliders.Count;
        c.ShapeKnown = false;
        _colliders.Add(c);
        if (c.Index == _knownShapes.Length)
        {
            Array.Resize(ref _knownShapes, _knownShapes.Length * 2);
            Array.Resize(ref _knownPoses, _knownShapes.Length);
        }

        LiveChanged(c);
    }

    internal void Remove(Collider c)
    {
        RemoveAt(_colliders, _liveColliders, c.Index, static (x, i) =>
        {
            x.Index = i;
            x.ShapeKnown = false;
        });
        c.Index = -1;
    }

    internal void Add(Rigidbody b)
    {
        b.Index = _bodies.Count;
        _bodies.Add(b);
        LiveChanged(b);
    }

    internal void Remove(Rigidbody b)
    {
        RemoveAt(_bodies, _liveBodies, b.Index, static (x, i) => x.Index = i);
        b.Index = -1;
        b.Slot = -1;
    }

    /// <summary>Takes note that a collider may have been switched on or off.</summary>
    internal void LiveChanged(Collider c)
    {
        if (c.Index >= 0)
        {
            _liveColliders.Set(c.Index, c.IsActiveAndEnabled);
        }
    }

    /// <summary>Takes note that a body may have been switched on or off.</summary>
    internal void LiveChanged(Rigidbody b)
    {
        if (b.Index < 0)
        {
            return;
        }

        bool live = TakesPart(b);
        _liveBodies.Set(b.Index, live);
        if (!live)
        {
            b.Slot = -1;
        }
    }

    private static bool TakesPart(Rigidbody b) => b.IsAlive && b.Node.ActiveInHierarchy;

    private static void RemoveAt<T>(List<T> list, OnBits live, int index, Action<T, int> setIndex)
    {
        if (index < 0)
        {
            return;
        }

        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }

        live.Move(last, index);
        list.RemoveAt(last);
    }
}
