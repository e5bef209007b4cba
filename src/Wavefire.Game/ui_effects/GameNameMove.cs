using System.Collections;
using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>The game title: opens from flat half a second after it is shown, and folds flat again when hidden.</summary>
public class GameNameMove : Behaviour
{
    [NonSerialized]
    private Tween? _open;

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Appear());

    /// <inheritdoc/>
    /// <remarks>An opening still running would unfold the hidden title, and the next showing would wait for a flat title forever.</remarks>
    protected override void OnDeactivate()
    {
        _open?.Kill();
        Node.LocalScale = new Vector3(1f, 0f, 1f);
    }

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(() => Node.LocalScale.Y <= 0f);
        _open = World.Tweens.ScaleY(Node, 1f, 0.1f);
    }
}
