using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Showcase;

/// <summary>Small helpers that make interface elements for the showcase.</summary>
internal static class UiKit
{
    /// <summary>A child rect anchored at one point of its parent, with a pivot, position and size in canvas units.</summary>
    public static RectTransform Element(Node parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        Node node = parent.AddChild(name);
        RectTransform rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child rect that fills its parent.</summary>
    public static RectTransform Fill(Node parent, string name)
    {
        RectTransform rect = parent.AddChild(name).AddComponent<RectTransform>();
        rect.StretchToParent();
        return rect;
    }

    /// <summary>An image on <paramref name="rect"/>'s node.</summary>
    public static Image Paint(RectTransform rect, Color color, ImageShape shape = ImageShape.Rectangle, bool catchesPointer = false)
    {
        Image image = rect.Node.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A text on <paramref name="rect"/>'s node.</summary>
    public static Text Label(RectTransform rect, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = rect.Node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
