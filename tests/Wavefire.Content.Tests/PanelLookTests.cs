/*
 * Loads the gameplay scene and checks that the Card node of the listed panels has an image with
 * full alpha. Panels are looked up by name in PanelCtrl's list, so hidden ones can be checked
 * without opening them.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The shipped panels' cards hide the fight behind them.</summary>
public sealed class PanelLookTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public PanelLookTests()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(2);
    }

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData("PausePannel")]
    [InlineData("Winpannel")]
    [InlineData("RevisePannel")]
    [InlineData("DailyRewardpannel")]
    [InlineData("UpgradePannel")]
    public void A_panel_card_is_opaque(string panel)
    {
        // Single throws if the name is missing or listed twice, so a renamed panel fails here.
        Node card = PanelCtrl.Instance!.ListPanels.Single(p => p.Name == panel).Find("Card")!;
        Assert.Equal(1f, card.GetComponent<Image>()!.Color.A);
    }
}
