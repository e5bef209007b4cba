using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>A button that pulses down to 0.7 and back while shown, and rests at its own scale when hidden.</summary>
public class ButtonScale : MyBehaviour
{
    /// <summary>The local scale the button had before its first tick.</summary>
    public Vector3 DefaultScale;

    [NonSerialized]
    private Tween? _pulse;

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        DefaultScale = Node.LocalScale;
    }

    /// <inheritdoc/>
    protected override void OnActivate() =>
        _pulse = World.Tweens.Scale(Node, new Vector3(0.7f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

    /// <inheritdoc/>
    protected override void OnDeactivate()
    {
        _pulse?.Kill();
        Node.LocalScale = DefaultScale;
    }
}
