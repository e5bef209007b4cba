using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>A button that spins one full turn about its z axis each time it is shown.</summary>
public class ButtonRotate : MyBehaviour
{
    [NonSerialized]
    private Tween? _spin;

    /// <inheritdoc/>
    /// <remarks>A spin cut short by hiding is finished first, so every turn starts from the button's rest angle.</remarks>
    protected override void OnActivate()
    {
        _spin?.Kill(complete: true);
        _spin = World.Tweens.Rotate(Node, new Vector3(0, 0, 360f), 2f).SetRelative().SetEase(Ease.Linear);
    }
}
