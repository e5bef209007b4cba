using Wavefire.Content.Scenes.Menus;
using Wavefire.Game;
using Wavefire.Platform.Sdk;

namespace Wavefire.Content.Tests.Ads;

/// <summary>Full-screen adverts in the shipped scene: the game stands still behind them and goes on when they close.</summary>
public sealed class AdCoverTests : IDisposable
{
    private readonly MainGame _game = new();

    private World World => _game.World;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void While_the_revive_video_shows_the_wave_stands_still_and_after_it_the_character_is_back_with_full_health()
    {
        _game.DieToTheWave();
        _game.PlayUntil(() => World.FindByName("ReviveButton") != null, 200, "the revive was never offered");
        Tap.On(World, "ReviveButton");
        Tap.On(World, "WatchButton");
        AdOverlay video = World.Sdk.Ads.Showing!;
        Assert.Equal(AdKind.Rewarded, video.Kind);
        Node[] enemies = MainGame.Enemies();
        Vector3[] at = [.. enemies.Select(e => e.Position)];
        float time = World.Time.Time;

        // The reward comes at the video's end; the player looks at the closing frame for a few seconds more.
        World.Steps(450);

        Assert.True(ManagerAds.ins!.receivedRewardComplete, "the revive video never paid");
        Assert.Equal(at, enemies.Select(e => e.Position));
        Assert.Equal((time, 1f), (World.Time.Time, World.Time.TimeScale));
        Assert.True(MainGame.Panel(GameOverPanel.ReviseName).ActiveSelf, "the panels closed behind the video");

        Assert.True(video.Close());
        World.Play(5);
        PlayerReciver character = MainGame.Character;
        Assert.Equal(character.MaxHp, character.CurrentHp);
        Assert.False(MainGame.Panel(GameOverPanel.Name).ActiveSelf);
        Assert.True(MainGame.Panel("GameplayPanel").ActiveSelf);
        Assert.NotEqual(at, enemies.Select(e => e.Position));
    }
}
