using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>Bobs an interface image up and down, there and back, for as long as it lives.</summary>
/// <remarks>On game time, so it rests while the game is paused.</remarks>
public class TutorialPointMoveVer : MyBehaviour
{
    private const float Distance = 25f;
    private const float LegSeconds = 0.5f;

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        World.Tweens.LocalMoveY(Node, Distance, LegSeconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
