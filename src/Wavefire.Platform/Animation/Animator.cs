using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Animation;

/// <summary>Holds a model's animation parameters and lets its controller pose the model every frame.</summary>
/// <remarks>
/// It ticks only while active and enabled. Without a controller, parameters are kept loosely
/// under any name and nothing warns; with one, a name it lacks (or of another kind) logs one
/// warning per animator and name and is ignored. Clones copy the parameter values and share the
/// controller; the animator time, clocks and found bones start afresh.
/// </remarks>
public sealed partial class Animator : Component
{
    [NonSerialized]
    private float[] _clocks = [];

    private static readonly BoneBinding Unbound;

    [NonSerialized]
    private BoneBinding[] _bones = [];

    [NonSerialized]
    private AnimationController? _boundTo;

    [NonSerialized]
    private bool _bound;

    /// <summary>The controller that poses the model; shared between animators.</summary>
    public AnimationController? Controller { get; set; }

    /// <summary>Multiplies the time the controller sees; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True when the main camera may see the model this frame (always, without a camera).</summary>
    /// <remarks>A controller may skip writing the bones of an unseen model; its parameters and clocks go on.</remarks>
    [field: NonSerialized]
    public bool InView { get; internal set; } = true;

    /// <summary>True when the model is worth posing this frame: in view, and if small on screen, on its turn of every second frame.</summary>
    /// <remarks>Clocks and parameters go on every frame, so a pose written on a due frame is the one posing every frame would show.</remarks>
    [field: NonSerialized]
    public bool PoseDue { get; internal set; } = true;

    /// <summary>Which of two frames (0 or 1) the model is posed on while it is small on screen; neighbours alternate, so the work is spread.</summary>
    [NonSerialized]
    internal int PoseTurn;

    /// <summary>Seconds of animator time (scaled by <see cref="Speed"/>) since it first ticked.</summary>
    [field: NonSerialized]
    public float Time { get; private set; }

    /// <summary>The seconds counted by <paramref name="clock"/> for this animator.</summary>
    public float GetClock(AnimationClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Bind();
        return clock.Index < _clocks.Length ? _clocks[clock.Index] : 0f;
    }

    /// <summary>Sets the seconds counted by <paramref name="clock"/> (0 restarts it).</summary>
    public void SetClock(AnimationClock clock, float seconds)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Bind();
        if (clock.Index < _clocks.Length)
        {
            _clocks[clock.Index] = seconds;
        }
    }

    /// <summary>Sends <paramref name="name"/> to every active, enabled behaviour on this node that hears animation events.</summary>
    public void RaiseEvent(string name)
    {
        IReadOnlyList<Component> components = Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b && b is IAnimationEventReceiver receiver)
            {
                try
                {
                    receiver.OnAnimationEvent(name);
                }
#pragma warning disable CA1031 // A failing receiver must not stop the animation pass.
                catch (Exception e)
#pragma warning restore CA1031
                {
                    World.Log.Error($"{b}: {e}");
                }
            }
        }
    }

    internal override void Attached() => World.Animation.Register(this);

    internal void Tick(float deltaTime)
    {
        AnimationController? controller = Controller;
        if (controller == null)
        {
            return;
        }

        Bind();
        float dt = deltaTime * Speed;
        Time += dt;
        for (int i = 0; i < _clocks.Length; i++)
        {
            _clocks[i] += dt;
        }

        controller.Pose(this, dt);
    }

    /// <remarks>By reference: a pose per bone every frame would otherwise copy each binding out.</remarks>
    internal ref readonly BoneBinding Bone(AnimationBone bone)
    {
        Bind();
        return ref bone.Index < _bones.Length ? ref _bones[bone.Index] : ref Unbound;
    }

    /// <summary>Sizes the clocks and finds the bones for the current controller, once per controller.</summary>
    private void Bind()
    {
        AnimationController? controller = Controller;
        if (_bound && ReferenceEquals(controller, _boundTo))
        {
            return;
        }

        _bound = true;
        _boundTo = controller;
        _clocks = new float[controller?.ClockCount ?? 0];
        _bones = new BoneBinding[controller?.Bones.Count ?? 0];
        for (int i = 0; i < _bones.Length; i++)
        {
            string path = controller!.Bones[i].Path;
            Node? n = Node.Find(path);
            if (n == null)
            {
                World.Log.Warning($"{this}: no bone \"{path}\" for {controller.GetType().Name}");
                continue;
            }

            _bones[i] = new BoneBinding(n, n.LocalPosition, n.LocalRotation, n.LocalScale);
        }
    }
}
