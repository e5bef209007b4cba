/*
 * Checks which set of levels runs for a given profile: the tutorial's for a new player, the main
 * game's once the tutorial is finished and play is pressed. Start writes the profile, if any, and
 * loads the scene, after which the tests look at the two level managers' static instances. A null
 * LevelManager instance means that the main game has not begun.
 */
using Wavefire.Game;

namespace Wavefire.Content.Tests;

public sealed class GameModeTests : IDisposable
{
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    private void Start(string? progress)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        if (progress != null)
        {
            File.WriteAllText(Path.Combine(data, "data.json"), progress);
        }

        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(5);
    }

    /// <summary>
    /// Counts only enemies that are switched on, since pooled ones may remain as inactive children.
    /// </summary>
    private static int ActiveEnemies() =>
        HolderManager.Instance!.ListHolder.Single(h => h.Name == "EnemiesHolder").Children.Count(c => c.ActiveSelf);

    [Fact]
    public void A_fresh_profile_plays_the_first_lesson_without_the_main_game_waves()
    {
        Start(null);
        // Twelve seconds of play, so that a wave started by mistake would have time to show.
        _world!.Steps(600);
        Assert.Null(LevelManager.Instance);
        Assert.True(TutorialLevelManager.Instance!.ListLevels[0].ActiveSelf);
        Assert.Equal(0, ActiveEnemies());
    }

    [Fact]
    public void A_finished_tutorial_runs_the_main_game_levels_once_play_is_pressed()
    {
        Start("""{"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        World world = _world!;
        world.Steps(80);
        // Still null with the menu open, which shows that the tap below is what brings the main
        // game's levels in.
        Assert.Null(LevelManager.Instance);

        Tap.On(world, "PlayButton");
        world.Steps(2);
        Assert.NotNull(LevelManager.Instance);
        Assert.True(LevelManager.Instance.ListLevels[0].ActiveSelf);
        Assert.DoesNotContain(TutorialLevelManager.Instance!.ListLevels, l => l.ActiveSelf);
    }
}
