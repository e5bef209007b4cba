using System.Collections;
using Wavefire.Game;

namespace Wavefire.Game.Tests.Player;

/// <summary>The character's receiver, counting its death routine runs and its game-over steps.</summary>
public sealed class CountingReciver : PlayerReciver
{
    public int RunsStarted;

    public int RunsEnded;

    public List<int> GameOverFrames { get; } = [];

    public List<int> RunEndFrames { get; } = [];

    protected override IEnumerator Dead()
    {
        RunsStarted++;
        yield return base.Dead();
        RunsEnded++;
        RunEndFrames.Add(World.Time.FrameCount);
    }

    protected override void GameOver()
    {
        GameOverFrames.Add(World.Time.FrameCount);
        base.GameOver();
    }
}
