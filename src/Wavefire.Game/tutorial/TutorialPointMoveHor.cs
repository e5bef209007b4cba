using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>Bobs an interface image sideways, there and back, for as long as it lives.</summary>
/// <remarks>On real time, so it keeps beckoning while a lesson has the game paused.</remarks>
public class TutorialPointMoveHor : MyBehaviour
{
    private const float Distance = 50f;
    private const float LegSeconds = 0.5f;

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        World.Tweens.LocalMoveX(Node, Distance, LegSeconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }
}
