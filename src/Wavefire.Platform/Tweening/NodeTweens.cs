using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tweening;

/// <summary>Shortcuts that start tweens on a node through its world's <see cref="TweenRunner"/>.</summary>
public static class NodeTweens
{
    /// <summary>Moves the node's world position to <paramref name="end"/>.</summary>
    public static Tween TweenMove(this Node node, Vector3 end, float duration) => Runner(node).Move(node, end, duration);

    /// <summary>Moves the node's world X to <paramref name="end"/>.</summary>
    public static Tween TweenMoveX(this Node node, float end, float duration) => Runner(node).MoveX(node, end, duration);

    /// <summary>Moves the node's world Y to <paramref name="end"/>.</summary>
    public static Tween TweenMoveY(this Node node, float end, float duration) => Runner(node).MoveY(node, end, duration);

    /// <summary>Moves the node's world Y to <paramref name="end"/> in the ended tween <paramref name="reuse"/> when it can be reused.</summary>
    public static Tween TweenMoveY(this Node node, float end, float duration, Tween? reuse) => Runner(node).MoveY(node, end, duration, reuse);

    /// <summary>Moves the node's world Y to <paramref name="end"/> in a tween the runner takes back once it has ended; keep no handle past the statement that makes it.</summary>
    public static Tween TweenMoveYPooled(this Node node, float end, float duration) => Runner(node).MoveYPooled(node, end, duration);

    /// <summary>Moves the node's world Z to <paramref name="end"/>.</summary>
    public static Tween TweenMoveZ(this Node node, float end, float duration) => Runner(node).MoveZ(node, end, duration);

    /// <summary>Moves the node's local position to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMove(this Node node, Vector3 end, float duration) => Runner(node).LocalMove(node, end, duration);

    /// <summary>Moves the node's local X to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMoveX(this Node node, float end, float duration) => Runner(node).LocalMoveX(node, end, duration);

    /// <summary>Moves the node's local Y to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMoveY(this Node node, float end, float duration) => Runner(node).LocalMoveY(node, end, duration);

    /// <summary>Moves the node's local Z to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMoveZ(this Node node, float end, float duration) => Runner(node).LocalMoveZ(node, end, duration);

    /// <summary>Turns the node's world rotation to <paramref name="end"/>.</summary>
    public static Tween TweenRotate(this Node node, Quaternion end, float duration) => Runner(node).Rotate(node, end, duration);

    /// <summary>Turns the node's world rotation to Euler angles; relative, spins by them.</summary>
    public static Tween TweenRotate(this Node node, Vector3 eulerDegrees, float duration) => Runner(node).Rotate(node, eulerDegrees, duration);

    /// <summary>Turns the node's local rotation to <paramref name="end"/>.</summary>
    public static Tween TweenLocalRotate(this Node node, Quaternion end, float duration) => Runner(node).LocalRotate(node, end, duration);

    /// <summary>Turns the node's local rotation to Euler angles; relative, spins by them.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 eulerDegrees, float duration) => Runner(node).LocalRotate(node, eulerDegrees, duration);

    /// <summary>Scales the node's local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Node node, Vector3 end, float duration) => Runner(node).Scale(node, end, duration);

    /// <summary>Scales the node's local X scale to <paramref name="end"/>.</summary>
    public static Tween TweenScaleX(this Node node, float end, float duration) => Runner(node).ScaleX(node, end, duration);

    /// <summary>Scales the node's local Y scale to <paramref name="end"/>.</summary>
    public static Tween TweenScaleY(this Node node, float end, float duration) => Runner(node).ScaleY(node, end, duration);

    /// <summary>Scales the node's local Z scale to <paramref name="end"/>.</summary>
    public static Tween TweenScaleZ(this Node node, float end, float duration) => Runner(node).ScaleZ(node, end, duration);

    /// <summary>Stops every running tween on the node; returns how many were stopped.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Runner(node).Kill(node, complete);

    private static TweenRunner Runner(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.World.Tweens;
    }
}
