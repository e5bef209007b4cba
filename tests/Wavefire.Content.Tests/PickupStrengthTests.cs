/*
 * Checks that an item's saved upgrade level decides the strength of the pick-up spawned for it.
 * Each case writes its own progress file, opens the gameplay scene, starts play from the menu and
 * spawns the pick-up directly from the pool, bypassing random drops.
 */
using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>The strength of the pick-ups the shipped pool hands out, at the drop levels the progress file holds.</summary>
public sealed class PickupStrengthTests : IDisposable
{
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    [Theory]
    [InlineData("Coin", 0, 5f)]
    [InlineData("Coin", 3, 13f)]
    [InlineData("Coin", 6, 28f)]
    [InlineData("HPheal", 1, 30f)]
    [InlineData("HPheal", 2, 35f)]
    public void A_dropped_pick_up_has_the_strength_of_its_upgrade_level(string type, int level, float strength)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        File.WriteAllText(Path.Combine(data, "data.json"), $$"""
            {"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47",
             "ListDropItemData":[{"Name":"{{type}}","CurrentUpgrade":{{level}}}]}
            """);
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        // The play button has to finish growing in before it can be tapped.
        _world.Play(80);
        Tap.On(_world, PanelCtrl.Instance!.ListPanels.Single(p => p.Name == "MainMenuPannel").Find("Play/PlayButton")!);

        // Placed about 8.5 units away, and read before another frame runs, so the character cannot
        // collect it first.
        Node pickUp = BuffSpawner.Instance!.Spawn(type, PlayerController.Instance!.Node.Position + new Vector3(6, 0, 6), Quaternion.Identity)!;

        Assert.Equal(level, DataManager.Instance!.GetUpgradenumberfromDID(type));
        Assert.Equal(strength, pickUp.GetComponentInChildren<BufftoPlayer>()!.dealnumber);
    }
}
