using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tweening;

/// <summary>One running tween: a property moving from its start value to an end value over a duration.</summary>
/// <remarks>
/// A tween starts (reads its start value and options) at the first tween pass after it was made and
/// moves by that frame's delta, so one made in a hook or routine ends on the same frame as a timed
/// wait of the same length begun beside it; set options in the statement that makes it. A tween
/// keeps running while its target node is inactive, and dies silently once its target is
/// destroyed. A handle is reused only when its holder hands it back for a new tween of its own, so
/// killing a finished tween is otherwise harmless.
/// </remarks>
public sealed partial class Tween
{
    private TweenProperty _property;
    private Node? _node;
    private Component? _component;
    private int _axis;
    private bool _euler;
    private Vector4 _end;
    private Func<float>? _getFloat;
    private Action<float>? _setFloat;
    private Func<Vector4>? _getColor;
    private Action<Vector4>? _setColor;
    private Action? _onComplete;
    private long _durationTicks;
    private bool _started;
    private long _elapsed;
    private long _leg;

    internal Tween(TweenProperty property, Node node, float duration, Vector4 end, int axis = 0, bool euler = false)
    {
        Init(property, node, duration, end, axis, euler);
    }

    internal Tween(Func<float> getter, Action<float> setter, float end, float duration, object? target)
    {
        Init(TweenProperty.Float, target, duration, new Vector4(end, 0, 0, 0), 0, false);
        _getFloat = getter;
        _setFloat = setter;
    }

    internal Tween(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration, object? target)
    {
        Init(TweenProperty.Color, target, duration, end, 0, false);
        _getColor = getter;
        _setColor = setter;
    }

    /// <summary>What the tween animates: a node, or the target given with a float or colour tween (may be null).</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds per pass (per leg for back-and-forth loops).</summary>
    public float Duration { get; private set; }

    /// <summary>The progress curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of passes; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>What happens at the end of each pass.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>True when the end value is a delta added to the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>True when the tween counts unscaled time, so it keeps running while the game is paused.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween has reached its end value and its completion callback has run.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True while the runner's list holds the tween (it is dropped from it at the first update after it ends).</summary>
    internal bool Listed { get; set; }

    /// <summary>True for a tween the runner takes back once it has been dropped from its list, to make a later one in it.</summary>
    internal bool Pooled { get; init; }

    /// <summary>The previous listed tween with the same target, in the runner's chain for that target.</summary>
    internal Tween? PreviousOfTarget { get; set; }

    /// <summary>The next listed tween with the same target, in the runner's chain for that target.</summary>
    internal Tween? NextOfTarget { get; set; }

    /// <summary>Makes this tween a new one of a node's property, with every option at its default.</summary>
    internal void Init(TweenProperty property, object? target, float duration, Vector4 end, int axis, bool euler)
    {
        _property = property;
        Target = target;
        _node = target as Node;
        _component = target as Component;
        Duration = duration;
        _durationTicks = GameTime.ToTicks(duration);
        _end = end;
        _axis = axis;
        _euler = euler;
        _getFloat = null;
        _setFloat = null;
        _getColor = null;
        _setColor = null;
        _onComplete = null;
        _started = false;
        _elapsed = 0;
        _leg = 0;
        _spin = false;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsRelative = false;
        IsUnscaled = false;
        IsActive = true;
        IsComplete = false;
    }

    /// <summary>Lets go of the target and callbacks of a tween handed back, so a spare one keeps no destroyed node alive.</summary>
    internal void Forget()
    {
        Target = null;
        _node = null;
        _component = null;
        _onComplete = null;
    }

    /// <summary>Sets the progress curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the number of passes (-1 forever) and what happens between them.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Makes the end value a delta from the value the property has when the tween starts.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Counts unscaled (real) time instead of scaled game time.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once the last pass ends (not when killed without completing).</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && TargetAlive)
        {
            EnsureStarted();
            Apply(Loops > 0 ? LegEnd(Loops - 1) : 1f);
            Finish();
            return;
        }

        IsActive = false;
    }

    private bool TargetAlive => (_node?.IsAlive ?? true) && (_component?.IsAlive ?? true);

    /// <summary>Advances the tween by <paramref name="deltaTicks"/> of its own time.</summary>
    /// <remarks>Time is counted in whole ticks, like timed waits, so a tween and a wait of the same length end on the same frame.</remarks>
    internal void Advance(long deltaTicks)
    {
        if (!TargetAlive)
        {
            IsActive = false;
            return;
        }

        EnsureStarted();
        if (_durationTicks <= 0)
        {
            // A zero duration snaps; an endless one snaps once per update rather than spinning forever.
            _leg = Loops > 0 ? Loops - 1 : _leg + 1;
            Apply(LegEnd(_leg));
            if (Loops > 0)
            {
                Finish();
            }

            return;
        }

        _elapsed += deltaTicks;
        if (_elapsed >= _durationTicks)
        {
            long passes = _elapsed / _durationTicks;
            if (Loops > 0 && _leg + passes >= Loops)
            {
                Apply(LegEnd(Loops - 1));
                Finish();
                return;
            }

            _leg += passes;
            _elapsed -= passes * _durationTicks;
        }

        float t = (float)(_elapsed / (double)_durationTicks);
        Apply(IsBackward(_leg) ? Easing.Evaluate(Ease, 1f - t) : Easing.Evaluate(Ease, t));
    }

    private bool IsBackward(long leg) => LoopType == LoopType.Yoyo && (leg & 1) == 1;

    private float LegEnd(long leg) => IsBackward(leg) ? 0f : 1f;

    private void EnsureStarted()
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
