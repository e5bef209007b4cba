using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tweening;

/// <remarks>The ways to start a tween; each returns it for further options.</remarks>
public sealed partial class TweenRunner
{
    /// <summary>Moves a node's world position to <paramref name="end"/>.</summary>
    public Tween Move(Node node, Vector3 end, float duration) =>
        AddNew(new Tween(TweenProperty.Position, Checked(node), duration, new Vector4(end, 0)));

    /// <summary>Moves a node's world X to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween MoveX(Node node, float end, float duration) => AxisTween(TweenProperty.PositionAxis, node, 0, end, duration);

    /// <summary>Moves a node's world Y to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween MoveY(Node node, float end, float duration) => AxisTween(TweenProperty.PositionAxis, node, 1, end, duration);

    /// <summary>Moves a node's world Y to <paramref name="end"/> in the ended tween <paramref name="reuse"/> when it can be reused, so that a tween made again and again allocates nothing.</summary>
    /// <returns>The tween: <paramref name="reuse"/> when it had ended, else a new one.</returns>
    public Tween MoveY(Node node, float end, float duration, Tween? reuse) =>
        Reused(reuse, TweenProperty.PositionAxis, Checked(node), duration, new Vector4(end, 0, 0, 0), 1);

    /// <summary>Moves a node's world Y to <paramref name="end"/> in a tween the runner takes back once it has ended, so that fire-and-forget tweens made again and again allocate nothing.</summary>
    /// <remarks>Set its options in the statement that makes it and keep no handle: once ended, the tween may become any later one.</remarks>
    public Tween MoveYPooled(Node node, float end, float duration) =>
        Add(Spare(TweenProperty.PositionAxis, Checked(node), duration, new Vector4(end, 0, 0, 0), 1));

    /// <summary>Moves a node's world Z to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween MoveZ(Node node, float end, float duration) => AxisTween(TweenProperty.PositionAxis, node, 2, end, duration);

    /// <summary>Moves a node's local position to <paramref name="end"/>.</summary>
    public Tween LocalMove(Node node, Vector3 end, float duration) =>
        AddNew(new Tween(TweenProperty.LocalPosition, Checked(node), duration, new Vector4(end, 0)));

    /// <summary>Moves a node's local X to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween LocalMoveX(Node node, float end, float duration) => AxisTween(TweenProperty.LocalPositionAxis, node, 0, end, duration);

    /// <summary>Moves a node's local Y to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween LocalMoveY(Node node, float end, float duration) => AxisTween(TweenProperty.LocalPositionAxis, node, 1, end, duration);

    /// <summary>Moves a node's local Y to <paramref name="end"/> in the ended tween <paramref name="reuse"/> when it can be reused.</summary>
    /// <returns>The tween: <paramref name="reuse"/> when it had ended, else a new one.</returns>
    public Tween LocalMoveY(Node node, float end, float duration, Tween? reuse) =>
        Reused(reuse, TweenProperty.LocalPositionAxis, Checked(node), duration, new Vector4(end, 0, 0, 0), 1);

    /// <summary>Moves a node's local Z to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween LocalMoveZ(Node node, float end, float duration) => AxisTween(TweenProperty.LocalPositionAxis, node, 2, end, duration);

    /// <summary>Turns a node's world rotation to <paramref name="end"/> the shorter way; relative, to start × end.</summary>
    public Tween Rotate(Node node, Quaternion end, float duration) =>
        AddNew(new Tween(TweenProperty.Rotation, Checked(node), duration, QuaternionValue(end)));

    /// <summary>Turns a node's world rotation to Euler angles in degrees the shorter way; relative, spins by the angles (360 is a full turn).</summary>
    public Tween Rotate(Node node, Vector3 eulerDegrees, float duration) =>
        AddNew(new Tween(TweenProperty.Rotation, Checked(node), duration, new Vector4(eulerDegrees, 0), euler: true));

    /// <summary>Turns a node's local rotation to <paramref name="end"/> the shorter way; relative, to start × end.</summary>
    public Tween LocalRotate(Node node, Quaternion end, float duration) =>
        AddNew(new Tween(TweenProperty.LocalRotation, Checked(node), duration, QuaternionValue(end)));

    /// <summary>Turns a node's local rotation to Euler angles in degrees the shorter way; relative, spins by the angles.</summary>
    public Tween LocalRotate(Node node, Vector3 eulerDegrees, float duration) =>
        AddNew(new Tween(TweenProperty.LocalRotation, Checked(node), duration, new Vector4(eulerDegrees, 0), euler: true));

    /// <summary>Turns a node's local rotation to Euler angles in the ended tween <paramref name="reuse"/> when it can be reused.</summary>
    /// <returns>The tween: <paramref name="reuse"/> when it had ended, else a new one.</returns>
    public Tween LocalRotate(Node node, Vector3 eulerDegrees, float duration, Tween? reuse) =>
        Reused(reuse, TweenProperty.LocalRotation, Checked(node), duration, new Vector4(eulerDegrees, 0), euler: true);

    /// <summary>Scales a node's local scale to <paramref name="end"/>.</summary>
    public Tween Scale(Node node, Vector3 end, float duration) =>
        AddNew(new Tween(TweenProperty.LocalScale, Checked(node), duration, new Vector4(end, 0)));

    /// <summary>Scales a node's local scale to <paramref name="end"/> in the ended tween <paramref name="reuse"/> when it can be reused.</summary>
    /// <returns>The tween: <paramref name="reuse"/> when it had ended, else a new one.</returns>
    public Tween Scale(Node node, Vector3 end, float duration, Tween? reuse) =>
        Reused(reuse, TweenProperty.LocalScale, Checked(node), duration, new Vector4(end, 0));

    /// <summary>Scales a node's local X scale to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween ScaleX(Node node, float end, float duration) => AxisTween(TweenProperty.LocalScaleAxis, node, 0, end, duration);

    /// <summary>Scales a node's local Y scale to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween ScaleY(Node node, float end, float duration) => AxisTween(TweenProperty.LocalScaleAxis, node, 1, end, duration);

    /// <summary>Scales a node's local Z scale to <paramref name="end"/>, leaving the other axes free.</summary>
    public Tween ScaleZ(Node node, float end, float duration) => AxisTween(TweenProperty.LocalScaleAxis, node, 2, end, duration);

    /// <summary>Drives any float through a getter and a setter.</summary>
    /// <param name="getter">Reads the start value when the tween starts.</param>
    /// <param name="setter">Receives the value every update.</param>
    /// <param name="end">The end value (a delta when relative).</param>
    /// <param name="duration">Seconds per pass.</param>
    /// <param name="target">What the value belongs to: a node or component ends the tween when it is destroyed, and it is the key for <see cref="Kill"/>.</param>
    public Tween Float(Func<float> getter, Action<float> setter, float end, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return AddNew(new Tween(getter, setter, end, duration, target));
    }

    /// <summary>Drives a colour (red, green, blue, alpha in 0..1) through a getter and a setter.</summary>
    /// <param name="getter">Reads the start colour when the tween starts.</param>
    /// <param name="setter">Receives the colour every update.</param>
    /// <param name="end">The end colour (a delta when relative).</param>
    /// <param name="duration">Seconds per pass.</param>
    /// <param name="target">What the colour belongs to: a node or component ends the tween when it is destroyed, and it is the key for <see cref="Kill"/>.</param>
    public Tween Color(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return AddNew(new Tween(getter, setter, end, duration, target));
    }

    private Tween AxisTween(TweenProperty property, Node node, int axis, float end, float duration) =>
        AddNew(new Tween(property, Checked(node), duration, new Vector4(end, 0, 0, 0), axis));

    /// <summary>A node tween made in <paramref name="reuse"/> when that one has ended, else a new one.</summary>
    /// <remarks>An ended tween still in the list is remade where it stands, except during the update, whose new tweens wait for the next one.</remarks>
    private Tween Reused(Tween? reuse, TweenProperty property, Node node, float duration, Vector4 end, int axis = 0, bool euler = false)
    {
        if (reuse is not { IsActive: false } || (reuse.Listed && _updating))
        {
            return AddNew(new Tween(property, node, duration, end, axis, euler));
        }

        if (!reuse.Listed)
        {
            reuse.Init(property, node, duration, end, axis, euler);
            return Add(reuse);
        }

        _targets.Remove(reuse);
        reuse.Init(property, node, duration, end, axis, euler);
        _targets.Add(reuse);
        return reuse;
    }

    /// <summary>A tween handed back earlier remade as a new one, or a new one that will be handed back when it ends.</summary>
    private Tween Spare(TweenProperty property, Node node, float duration, Vector4 end, int axis)
    {
        if (_spare.TryPop(out Tween? spare))
        {
            spare.Init(property, node, duration, end, axis, euler: false);
            return spare;
        }

        // Room for every pooled tween to come back at once, made now rather than when the spares peak.
        Made++;
        _spare.EnsureCapacity(++_pooled);
        return new Tween(property, node, duration, end, axis) { Pooled = true };
    }

    private static Node Checked(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node;
    }

    private static Vector4 QuaternionValue(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
