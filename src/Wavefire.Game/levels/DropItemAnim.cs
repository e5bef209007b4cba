using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>A waiting pick-up's look: it turns once every 3 seconds and bobs 0.1 units up and down.</summary>
/// <remarks>
/// Tweens go on running on inactive nodes, so they are stopped when the pick-up goes back and started
/// afresh from the pose it was built with when it comes out again: one spin and one bob at a time.
/// </remarks>
public class DropItemAnim : MyBehaviour
{
    /// <summary>Seconds per full turn and per leg of the bob.</summary>
    public const float Period = 3f;

    /// <summary>How far the pick-up bobs up.</summary>
    public const float Bob = 0.1f;

    /// <summary>The local position the pick-up was built with.</summary>
    public Vector3 BaseloPos;

    [NonSerialized]
    private Quaternion _baseRotation;

    [NonSerialized]
    private Tween? _spin;

    [NonSerialized]
    private Tween? _bob;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        BaseloPos = Node.LocalPosition;
        _baseRotation = Node.LocalRotation;
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        Node.KillTweens();
        Node.LocalPosition = BaseloPos;
        Node.LocalRotation = _baseRotation;
        _spin = World.Tweens.LocalRotate(Node, new Vector3(0f, 360f, 0f), Period, _spin).SetRelative().SetEase(Ease.Linear).SetLoops(-1);
        _bob = World.Tweens.LocalMoveY(Node, Bob, Period, _bob).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <inheritdoc/>
    protected override void OnDeactivate() => Node.KillTweens();
}
