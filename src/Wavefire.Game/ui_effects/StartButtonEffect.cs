using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>A button that breathes between its scale and 0.2 larger while shown.</summary>
public class StartButtonEffect : MyBehaviour
{
    [NonSerialized]
    private Tween? _breath;

    [NonSerialized]
    private Vector3 _rest;

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        _rest = Node.LocalScale;
        _breath = World.Tweens.Scale(Node, new Vector3(0.2f), 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <inheritdoc/>
    /// <remarks>A breath left running while hidden would start the next one from a grown scale, so the button would swell with every showing.</remarks>
    protected override void OnDeactivate()
    {
        _breath?.Kill();
        Node.LocalScale = _rest;
    }
}
