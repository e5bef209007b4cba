/*
 * Records when the inherited death routine and game-over step run and leaves their behaviour to
 * the base class: a run starts at step 0 and ends when the base returns a negative wait.
 */
using Wavefire.Game;

namespace Wavefire.Game.Tests.Player;

/// <summary>The character's receiver, counting its death routine runs and its game-over steps.</summary>
public sealed class CountingReciver : PlayerReciver
{
    public int RunsWoken;

    public List<int> GameOverFrames { get; } = [];

    public List<int> RunEndFrames { get; } = [];

    protected override float Dead(int step)
    {
        if (step == 0)
        {
            RunsWoken++;
        }

        float wait = base.Dead(step);
        if (wait < 0)
        {
            RunEndFrames.Add(World.Time.FrameCount);
        }

        return wait;
    }

    protected override void GameOver()
    {
        GameOverFrames.Add(World.Time.FrameCount);
        base.GameOver();
    }
}
