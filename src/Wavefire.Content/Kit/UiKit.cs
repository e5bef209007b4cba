using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Kit;

/// <summary>Small helpers that make interface elements for content builders.</summary>
public static class UiKit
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

    /// <summary>A child rect that fills its parent less <paramref name="margin"/> on every side.</summary>
    public static RectTransform Inset(Node parent, string name, float margin)
    {
        RectTransform rect = Fill(parent, name);
        rect.OffsetMin = new Vector2(margin, margin);
        rect.OffsetMax = new Vector2(-margin, -margin);
        return rect;
    }

    /// <summary>Makes <paramref name="node"/> a world-space canvas of <paramref name="size"/> canvas units (its node scale sets the world size).</summary>
    public static Canvas WorldCanvas(Node node, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(node);
        Canvas canvas = node.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldSize = size;
        return canvas;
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

    /// <summary>A horizontal slider: a rounded track that takes the pointer, a fill and a round knob.</summary>
    public static Slider Slider(Node parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color fillColor)
    {
        RectTransform track = Element(parent, name, anchor, pivot, position, size);
        Paint(track, new Color(1f, 1f, 1f, 0.22f), ImageShape.RoundedRectangle, catchesPointer: true).Roundness = 1f;
        RectTransform fill = Fill(track.Node, "Fill");
        Paint(fill, fillColor, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform knob = Element(track.Node, "Knob", Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 1.6f));
        knob.AnchorMax = new Vector2(0f, 1f);
        knob.SizeDelta = new Vector2(size.Y * 1.6f, size.Y * 0.6f);
        Paint(knob, Color.White, ImageShape.Circle);

        Slider slider = track.Node.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = knob;
        return slider;
    }

    /// <summary>A dark, see-through pill under a caption hung below <paramref name="parent"/>, so white text reads on the pale floor too.</summary>
    public static void CaptionBacking(Node parent, Vector2 position, Vector2 size)
    {
        RectTransform back = Element(parent, "CaptionBack", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), position, size);
        Paint(back, new Color(0.06f, 0.08f, 0.12f, 0.4f), ImageShape.RoundedRectangle).Roundness = 1f;
    }

    /// <summary>An on-screen stick: a translucent disc that takes the pointer, a rim, a coloured handle and a caption below (another while a gamepad is in use; "{Action|fallback}" names a bound key, see <see cref="DevicePrompt"/>).</summary>
    public static Joystick Stick(Node parent, string name, StickRole role, Vector2 corner, Vector2 position, Color accent, string caption, string? gamepadCaption = null)
    {
        var centre = new Vector2(0.5f, 0.5f);
        RectTransform area = Element(parent, name, corner, centre, position, new Vector2(300, 300));
        Paint(area, new Color(0.11f, 0.14f, 0.2f, 0.45f), ImageShape.Circle, catchesPointer: true);
        RectTransform rim = Fill(area.Node, "Rim");
        Paint(rim, new Color(1f, 1f, 1f, 0.55f), ImageShape.Ring).RingThickness = 0.05f;
        RectTransform handle = Element(area.Node, "Handle", centre, centre, Vector2.Zero, new Vector2(130, 130));
        Paint(handle, accent, ImageShape.Circle);
        RectTransform shine = Element(handle.Node, "Shine", centre, centre, new Vector2(-14, 16), new Vector2(50, 50));
        Paint(shine, new Color(1f, 1f, 1f, 0.35f), ImageShape.Circle);
        CaptionBacking(area.Node, new Vector2(0, -12), new Vector2(320, 44));
        RectTransform label = Element(area.Node, "Caption", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(360, 44));
        Label(label, DevicePrompt.Plain(caption), 32, Color.White);
        if (gamepadCaption != null)
        {
            DevicePrompt.Add(label.Node, caption, gamepadCaption);
        }

        Joystick stick = area.Node.AddComponent<Joystick>();
        stick.Role = role;
        stick.Handle = handle;
        stick.HandleRange = 0.6f;
        return stick;
    }
}
