using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>A marker that bobs between its height and 40 units above it while shown.</summary>
public class PointEffect : MyBehaviour
{
    /// <summary>How far above its rest height the marker rises.</summary>
    public const float Lift = 40f;

    [NonSerialized]
    private Tween? _bob;

    [NonSerialized]
    private float _restHeight;

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        _restHeight = Node.Position.Y;
        _bob = World.Tweens.MoveY(Node, Lift, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <inheritdoc/>
    /// <remarks>A bob left running while hidden would start the next one higher up, so the marker would creep upward.</remarks>
    protected override void OnDeactivate()
    {
        _bob?.Kill();
        Node.Position = Node.Position with { Y = _restHeight };
    }
}
