using System.Collections;

namespace Wavefire.Game;

/// <summary>The start button: appears collapsed and grows in a second after it is shown.</summary>
public class StartButtonPerform : MyBehaviour
{
    /// <inheritdoc/>
    protected override void OnActivate()
    {
        Node.LocalScale = new Vector3(1.1f, 0f, 1.1f);
        StartRoutine(Appear());
    }

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(1f);
        yield return Wait.Until(() => Node.LocalScale.Y <= 0f);
        World.Tweens.ScaleY(Node, 1f, 0.2f);
    }
}
