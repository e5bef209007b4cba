using Wavefire.Content.Kit;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The coin balance at the top right, beside the settings gear.</summary>
public static class CoinPanel
{
    /// <summary>The panel's name, which the game flow asks for.</summary>
    public const string Name = "CoinPanel";

    /// <summary>Builds the hidden panel under <paramref name="root"/> and returns the balance label.</summary>
    /// <remarks>The panel itself never takes the pointer, so it can sit over every other panel.</remarks>
    public static Text Build(Node root)
    {
        RectTransform panel = MenuKit.Panel(root, Name);
        var corner = new Vector2(1f, 1f);
        RectTransform pill = UiKit.Element(panel.Node, "CoinCounter", corner, corner, new Vector2(-160, -46), new Vector2(300, 86));
        UiKit.Paint(pill, Palette.Panel, ImageShape.RoundedRectangle).Roundness = 1f;
        MenuKit.Badge(pill.Node, "Coin", new Vector2(0f, 0.5f), new Vector2(44, 0), 64, Palette.Gold, "coin");
        RectTransform amount = UiKit.Element(pill.Node, "Amount", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(190, 76));
        return UiKit.Label(amount, "0", 46, Palette.Ink, TextAnchor.MiddleRight);
    }
}
