using Wavefire.Content.Kit;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>The shop's colours and the small pieces every shop page draws: cards, pill buttons, chips.</summary>
internal static class ShopLook
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Backdrop = new(0.05f, 0.07f, 0.11f, 1f);
    public static readonly Color Card = Color.FromHex("#1E2638");
    public static readonly Color CardEdge = Color.FromHex("#2E3A55");
    public static readonly Color Green = Color.FromHex("#3DDC84");
    public static readonly Color Short = Color.FromHex("#3A3F4C");
    public static readonly Color Locked = new(0.02f, 0.03f, 0.06f, 0.55f);

    /// <summary>A rounded card centred at <paramref name="position"/> from its parent's centre.</summary>
    public static RectTransform CardAt(Node parent, string name, Vector2 position, Vector2 size, Color color, float roundness = 0.12f)
    {
        RectTransform card = UiKit.Element(parent, name, Centre, Centre, position, size);
        UiKit.Paint(card, color, ImageShape.RoundedRectangle).Roundness = roundness;
        return card;
    }

    /// <summary>A big rounded button with a bold caption; the caption is returned so callers can change it.</summary>
    public static Text Pill(RectTransform rect, Color face, string caption, float fontSize = 44)
    {
        Image image = UiKit.Paint(rect, face, ImageShape.RoundedRectangle, catchesPointer: true);
        image.Roundness = 1f;
        Button button = rect.Node.AddComponent<Button>();
        button.TargetGraphic = image;
        return UiKit.Label(UiKit.Fill(rect.Node, "Caption"), caption, fontSize, Palette.Ink);
    }

    /// <summary>A coin icon (gold unless <paramref name="coin"/>) and an amount side by side, centred in <paramref name="parent"/>.</summary>
    public static Text CoinAmount(Node parent, string amount, float size, Color color, Color? coin = null)
    {
        RectTransform icon = UiKit.Element(parent, "Coin", Centre, Centre, new Vector2(-size * 1.1f, 0), new Vector2(size, size));
        UiKit.Paint(icon, coin ?? Palette.Gold).Icon = "coin";
        RectTransform label = UiKit.Element(parent, "Amount", Centre, new Vector2(0f, 0.5f), new Vector2(-size * 0.45f, 0), new Vector2(size * 5, size * 1.2f));
        return UiKit.Label(label, amount, size, color, TextAnchor.MiddleLeft);
    }

    /// <summary>An image icon of <paramref name="size"/> at <paramref name="position"/> from the parent's centre.</summary>
    public static Image Icon(Node parent, string name, string icon, Vector2 position, float size, Color color)
    {
        Image image = UiKit.Paint(UiKit.Element(parent, name, Centre, Centre, position, new Vector2(size, size)), color);
        image.Icon = icon;
        return image;
    }
}
