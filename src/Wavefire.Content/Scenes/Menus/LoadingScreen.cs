using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The scene loader's node: its own canvas above every other, with the loading screen and its progress bar.</summary>
/// <remarks>The loading screen lives under the loader's node, so it survives the scene loads it covers.</remarks>
public static class LoadingScreen
{
    /// <summary>Draw order of the loading canvas, above the game's interface.</summary>
    public const int SortOrder = 100;

    /// <summary>Builds the loader with its hidden loading screen.</summary>
    public static ScenesManager Build(World world)
    {
        var node = new Node(world, "ScenesManager");
        node.AddComponent<Canvas>().SortOrder = SortOrder;
        RectTransform screen = UiKit.Fill(node, "LoadingScene");
        UiKit.Paint(screen, Color.FromHex("#0B0E17"), catchesPointer: true);
        MenuKit.Title(screen.Node, "Title", "WAVEFIRE", 170, Palette.Gold, -330, new Vector2(1400, 210));
        MenuKit.Title(screen.Node, "Caption", "LOADING", 40, Palette.Muted, -560, new Vector2(600, 60));

        Slider slider = UiKit.Slider(screen.Node, "LoadingSlider", new Vector2(0.5f, 0f), MenuKit.Centre, new Vector2(0, 380), new Vector2(900, 30), Palette.Ember);
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        screen.Node.SetActive(false);

        ScenesManager scenes = node.AddComponent<ScenesManager>();
        scenes.LoadingScene = screen.Node;
        scenes.LoadingSlider = slider;
        return scenes;
    }
}
