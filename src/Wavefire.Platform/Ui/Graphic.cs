using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>Something a canvas draws in its node's <see cref="Ui.RectTransform"/>: an image or a text.</summary>
/// <remarks>A graphic on a node without a rect transform is neither drawn nor hit.</remarks>
public abstract class Graphic : Component
{
    /// <summary>The colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer (and hides what is under it from the pointer).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state tint a button that targets this graphic multiplies in (white otherwise).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>, channel by channel.</summary>
    public Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    /// <summary>The rect transform on the same node, or null.</summary>
    public RectTransform? RectTransform => Node.GetComponent<RectTransform>();

    /// <summary>The nearest canvas on this node or above it.</summary>
    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    /// <summary>Whether this graphic takes the pointer at a screen point (pixels, origin bottom left).</summary>
    internal bool Catches(Vector2 screen) =>
        RaycastTarget && IsActiveAndEnabled && RectTransform is { } rect && rect.ContainsScreenPoint(screen);
}
