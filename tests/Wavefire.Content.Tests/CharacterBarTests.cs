using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The character's health bar over its head is part of the fight: the home menu, whose level label sits where the bar does, hides it.</summary>
public sealed class CharacterBarTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
    private readonly World _world;

    public CharacterBarTests()
    {
        Directory.CreateDirectory(_data);
        _world = ContentWorld.Create(_data);
    }

    public void Dispose() => _world.Shutdown();

    private void Start(int tutorialLevel)
    {
        File.WriteAllText(Path.Combine(_data, "data.json"), $$"""{"FistCamMove":true,"TutorialLevel":{{tutorialLevel}},"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world.Scenes.LoadNow(GameContent.GameplayScene);

        // The play button shows a second after the menu and grows in over another.
        _world.Play(200);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_bar_hides_while_the_home_menu_shows_and_comes_back_with_play(int tutorialLevel)
    {
        Start(tutorialLevel);
        PlayerHpbar bar = PlayerHpbar.Instance!;
        Canvas canvas = bar.Node.GetComponent<Canvas>()!;
        Assert.True(PanelCtrl.Instance!.FirstPanel!.ActiveInHierarchy, "the home menu is not up");
        Assert.False(canvas.IsActiveAndEnabled, "the bar shows through the home menu");
        Assert.False(bar.Hpnumber!.IsActiveAndEnabled, "the bar's number shows through the home menu");

        Tap.On(_world, "PlayButton");
        _world.Play(2);
        Assert.True(canvas.IsActiveAndEnabled, "the bar stayed hidden in play");
        Assert.True(bar.Hpnumber.IsActiveAndEnabled, "the bar's number stayed hidden in play");
    }
}
