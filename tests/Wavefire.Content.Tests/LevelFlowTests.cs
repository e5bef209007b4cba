/*
 * Starts the shipped scene from a save whose level number is out of range, presses play, and
 * checks the level chosen, its active node and the logged warning.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

/// <summary>Which level play starts in the shipped scene.</summary>
public sealed class LevelFlowTests
{
    [Theory]
    [InlineData(99, 9, "no level 99")]
    [InlineData(-1, 0, "CurrentLevel -1 is out of range")]
    public void A_saved_level_the_game_lacks_becomes_one_it_has_with_a_warning_and_play_starts_it(int saved, int played, string warning)
    {
        // Adds the level before the closing brace, which needs a flat profile: a nested object
        // would get the field too.
        using var game = new SceneFlow(SceneFlow.MainGame.Replace("}", $",\"CurrentLevel\":{saved}}}", StringComparison.Ordinal));
        game.Tap("PlayButton");
        game.StepUntil(() => LevelManager.Instance?.CrLevelname == "Wave 1", 400, "play started no wave");

        Assert.Equal(played, DataManager.Instance!.CurrentLevel);
        Assert.True(LevelManager.Instance!.ListLevels[played].ActiveSelf);
        Assert.Contains(TestWorld.Log(game.World).Of(LogLevel.Warning), m => m.Contains(warning, StringComparison.Ordinal));
    }
}
