using Wavefire.Content.Kit;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>The menus' building blocks: screen dims, cards, chunky buttons with a lip, round icon buttons and titles.</summary>
/// <remarks>Sizes are in the canvas's 1920 × 1080 reference units.</remarks>
public static class MenuKit
{
    /// <summary>The centre anchor and pivot.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Dark text on light cards.</summary>
    public static readonly Color DarkInk = Color.FromHex("#1B2233");

    /// <summary>The play and confirm colour.</summary>
    public static readonly Color Go = Color.FromHex("#34C759");

    /// <summary>The card colour of the dark panels, opaque so that nothing of the fight shows through a card.</summary>
    public static readonly Color CardColor = new(0.1f, 0.12f, 0.19f, 1f);

    private const float LipHeight = 12f;

    /// <summary>A full-screen panel node named exactly <paramref name="name"/>, hidden until the flow shows it.</summary>
    public static RectTransform Panel(Node root, string name)
    {
        RectTransform panel = UiKit.Fill(root, name);
        panel.Node.SetActive(false);
        return panel;
    }

    /// <summary>A full-screen tint that takes the pointer, so nothing under an open panel reacts.</summary>
    public static Image Dim(Node panel, Color color)
    {
        Image image = UiKit.Paint(UiKit.Fill(panel, "Dim"), color, catchesPointer: true);
        return image;
    }

    /// <summary>A rounded card centred on its panel (offset by <paramref name="position"/>).</summary>
    public static RectTransform Card(Node panel, Vector2 size, Color color, Vector2 position = default)
    {
        RectTransform card = UiKit.Element(panel, "Card", Centre, Centre, position, size);
        UiKit.Paint(card, color, ImageShape.RoundedRectangle, catchesPointer: true).Roundness = 0.12f;
        return card;
    }

    /// <summary>A centred label in a box of <paramref name="size"/> <paramref name="y"/> below the top centre of <paramref name="parent"/>.</summary>
    public static Text Title(Node parent, string name, string value, float fontSize, Color color, float y, Vector2 size)
    {
        var top = new Vector2(0.5f, 1f);
        return UiKit.Label(UiKit.Element(parent, name, top, top, new Vector2(0, y), size), value, fontSize, color);
    }

    /// <summary>A chunky rounded button: a darker lip under a coloured face, an optional icon and a bold caption (laid out for at least <paramref name="captionChars"/> characters, for captions that change).</summary>
    public static Button Chunky(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, string? icon = null, float fontSize = 48, int captionChars = 0)
    {
        RectTransform root = UiKit.Element(parent, name, anchor, Centre, position, size);
        Color lip = new(color.R * 0.62f, color.G * 0.62f, color.B * 0.62f, 1f);
        UiKit.Paint(root, lip, ImageShape.RoundedRectangle, catchesPointer: true).Roundness = 0.45f;

        RectTransform faceRect = UiKit.Fill(root.Node, "Face");
        faceRect.OffsetMin = new Vector2(0, LipHeight);
        Image face = UiKit.Paint(faceRect, color, ImageShape.RoundedRectangle);
        face.Roundness = 0.45f;
        RectTransform shine = UiKit.Element(faceRect.Node, "Shine", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(size.X - 40, (size.Y - LipHeight) * 0.32f));
        UiKit.Paint(shine, new Color(1f, 1f, 1f, 0.16f), ImageShape.RoundedRectangle).Roundness = 1f;

        float iconSize = MathF.Min(size.Y * 0.5f, 72);
        float textLeft = 0;
        if (icon != null)
        {
            float width = iconSize + 18 + (Math.Max(caption.Length, captionChars) * fontSize * 0.6f);
            float left = -width / 2;
            RectTransform glyph = UiKit.Element(faceRect.Node, "Icon", Centre, Centre, new Vector2(left + (iconSize / 2), 0), new Vector2(iconSize, iconSize));
            UiKit.Paint(glyph, Color.White).Icon = icon;
            textLeft = iconSize + 18;
        }

        RectTransform text = UiKit.Element(faceRect.Node, "Caption", Centre, Centre, new Vector2(textLeft / 2, 0), new Vector2(size.X - textLeft - 24, size.Y - LipHeight));
        UiKit.Label(text, caption, fontSize, Color.White);

        Button button = root.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A round button with a ring and an icon.</summary>
    public static Button Round(Node parent, string name, Vector2 anchor, Vector2 position, float size, Color color, string icon)
    {
        RectTransform root = UiKit.Element(parent, name, anchor, Centre, position, new Vector2(size, size));
        Image face = UiKit.Paint(root, color, ImageShape.Circle, catchesPointer: true);
        UiKit.Paint(UiKit.Fill(root.Node, "Rim"), new Color(1f, 1f, 1f, 0.55f), ImageShape.Ring).RingThickness = 0.06f;
        RectTransform glyph = UiKit.Element(root.Node, "Icon", Centre, Centre, Vector2.Zero, new Vector2(size * 0.5f, size * 0.5f));
        UiKit.Paint(glyph, Color.White).Icon = icon;
        Button button = root.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A coloured disc with an icon, for headings and prices.</summary>
    public static RectTransform Badge(Node parent, string name, Vector2 anchor, Vector2 position, float size, Color color, string icon)
    {
        RectTransform disc = UiKit.Element(parent, name, anchor, Centre, position, new Vector2(size, size));
        UiKit.Paint(disc, color, ImageShape.Circle);
        RectTransform glyph = UiKit.Element(disc.Node, "Icon", Centre, Centre, Vector2.Zero, new Vector2(size * 0.56f, size * 0.56f));
        UiKit.Paint(glyph, Color.White).Icon = icon;
        return disc;
    }
}
