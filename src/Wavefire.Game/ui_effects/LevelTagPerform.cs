using System.Collections;

namespace Wavefire.Game;

/// <summary>The level banner: grows in when shown and collapses at once when hidden, ready to grow again.</summary>
public class LevelTagPerform : MyBehaviour
{
    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Appear());

    /// <inheritdoc/>
    /// <remarks>A grow still running is stopped, or it would lift the collapsed banner and the next showing would never start.</remarks>
    protected override void OnDeactivate()
    {
        World.Tweens.Kill(Node);
        Node.LocalScale = new Vector3(1f, 0f, 1f);
    }

    private IEnumerator Appear()
    {
        yield return Wait.Until(() => Node.LocalScale.Y <= 0f);
        World.Tweens.ScaleY(Node, 1f, 0.2f);
    }
}
