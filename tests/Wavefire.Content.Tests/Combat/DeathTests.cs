/*
 * Lets the wave kill the character in the main game, then watches what follows frame by frame.
 * HeardSounds is handed to MainGame at construction, so its Started list holds the sounds in the
 * order they began. One test counts adverts and damage flashes over the body; the other follows
 * the sounds from defeat through a revive.
 */
using Wavefire.Content.Scenes.Menus;
using Wavefire.Game;

namespace Wavefire.Content.Tests.Combat;

/// <summary>The character's death in the main game, as the wave brings it about.</summary>
public sealed class DeathTests : IDisposable
{
    private readonly HeardSounds _heard = new();
    private readonly MainGame _game;

    public DeathTests()
    {
        _game = new MainGame(_heard);
    }

    private World World => _game.World;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_death_is_one_game_over_with_one_interstitial_however_long_the_wave_keeps_hitting_the_body()
    {
        int interstitials = 0;
        // Subscribed before the death, so an advert opened at once is counted too.
        World.Sdk.Ads.InterstitialOpened += () => interstitials++;
        _game.DieToTheWave();
        Node flashes = TakeDamePanelSpawner.Instance!.Holder!;
        // Flashes already showing at death belong to the killing blow, so they are put in the set
        // and not counted as new.
        var shown = new HashSet<Node>(flashes.Children.Where(f => f.ActiveSelf));
        int newFlashes = 0;

        // Ten seconds of the wave standing over the body, the player closing each advert as it allows.
        for (int i = 0; i < 500; i++)
        {
            World.Play(1);
            foreach (Node flash in flashes.Children)
            {
                // Add and Remove return true only when the set changes, so the branch runs on the
                // frame a flash turns on or off. A flash showing for 20 frames counts once, and a
                // reused one counts again.
                if (flash.ActiveSelf ? shown.Add(flash) : shown.Remove(flash))
                {
                    newFlashes += flash.ActiveSelf ? 1 : 0;
                }
            }
        }

        Assert.Equal(1, interstitials);
        Assert.Equal(0, newFlashes);
        Assert.Equal(0, MainGame.Character.CurrentHp);
        // With no enemies left, the absence of new flashes would prove nothing.
        Assert.NotEmpty(MainGame.Enemies());
        Assert.Null(World.Sdk.Ads.Showing);
        Assert.True(MainGame.Panel(GameOverPanel.Name).Find("Card/Title")!.ActiveInHierarchy, "the defeat card is not showing");
    }

    [Fact]
    public void The_game_over_sound_is_heard_at_game_over_and_a_revive_plays_only_the_revive_sound()
    {
        _game.DieToTheWave();
        World.Play(5);
        Assert.Equal("GameOver", _heard.Started[^1]);
        Assert.Single(_heard.Started, "GameOver");
        _game.PlayUntil(() => World.FindByName("ReviveButton") != null, 200, "the revive was never offered");

        // Marks the end of the list so far, so the final check sees only sounds started from the
        // revive tap on.
        int before = _heard.Started.Count;
        Tap.On(World, "ReviveButton");
        Tap.On(World, "WatchButton");
        Assert.NotNull(World.Sdk.Ads.Showing);
        // Stops at the first revive sound; any other sound begun before it makes the final
        // comparison fail.
        for (int i = 0; i < 400 && !_heard.Started.Skip(before).Contains("Revive"); i++)
        {
            World.Steps(1);
        }

        Assert.Equal(["Revive"], _heard.Started.Skip(before));
    }
}
