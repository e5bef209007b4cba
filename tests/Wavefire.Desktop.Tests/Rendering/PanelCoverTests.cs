/*
 * Plays the gameplay scene through its buttons and panels and asks PanelCover after each change
 * whether the world is hidden. The constructor writes a save, builds the world from that folder
 * and loads the scene, which leaves the home menu up. Play then starts the fight and must run
 * before a test pauses, kills the character or opens a panel.
 */
using Wavefire.Content;
using Wavefire.Content.Tests;
using Wavefire.Desktop.Rendering;
using Wavefire.Game;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>In the shipped scene the world's bars and labels are drawn only while no panel covers the world.</summary>
public sealed class PanelCoverTests : IDisposable
{
    private readonly World _world;
    private readonly PanelCover _cover = new();

    public PanelCoverTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // The save must be in the folder before the world is created from it.
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(80);
    }

    public void Dispose() => _world.Shutdown();

    private void Play()
    {
        Tap.On(_world, "PlayButton");
        _world.Play(200);
        // Proves the starting point is uncovered, so a later covered answer can only come from
        // what the test did after it.
        Assert.False(_cover.Covers(_world), "the fight itself counts as covered");
    }

    [Fact]
    public void Pausing_covers_the_world_and_resuming_uncovers_it()
    {
        Assert.False(_cover.Covers(_world), "the home menu, which leaves the arena in view, counts as covering it");
        Play();

        Tap.On(_world, "PauseButton");
        Assert.True(_cover.Covers(_world));
        Tap.On(_world, "ResumeButton");
        Assert.False(_cover.Covers(_world));
    }

    [Fact]
    public void The_game_over_card_covers_the_world()
    {
        Play();
        PlayerReciver character = PlayerController.Instance!.PlayerReciver!;
        // One point more than the health left, so the blow is enough whatever the character starts
        // with.
        character.DeductHp(character.CurrentHp + 1f);
        // Single throws if the panel is missing or listed twice, so a renamed panel fails here and
        // not as a timeout.
        Node gameOver = PanelCtrl.Instance!.ListPanels.Single(p => p.Name == "GameOverPanel");
        // The card does not have to open at once; the loop plays on until it does, at most 600
        // times.
        for (int i = 0; i < 600 && !gameOver.ActiveSelf; i++)
        {
            _world.Play(1);
        }

        Assert.True(gameOver.ActiveSelf, "the character never fell");
        Assert.True(_cover.Covers(_world));
    }

    [Theory]
    [InlineData("Winpannel")]
    [InlineData("GameOverPanel")]
    [InlineData("DailyRewardpannel")]
    [InlineData("UpgradePannel")]
    [InlineData("ShopPannel")]
    public void Every_full_screen_panel_covers_the_world(string panel)
    {
        Play();
        // Opens the panel by name and skips the play that would lead to it, so each panel is
        // tested alone.
        PanelCtrl.Instance!.ShowPanel(panel);
        _world.Play(2);
        Assert.True(_cover.Covers(_world), panel + " leaves the world's bars showing");
    }
}
