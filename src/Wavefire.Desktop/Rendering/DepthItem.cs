using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>A see-through renderer with its distance in front of the eye, for back-to-front drawing.</summary>
/// <param name="Depth">View-space depth (larger is farther).</param>
/// <param name="Renderer">The renderer.</param>
public readonly record struct DepthItem(float Depth, Renderer Renderer)
{
    /// <summary>Orders far items first; kept once, and sorted through a span, so sorting allocates nothing.</summary>
    public static Comparison<DepthItem> FarFirst { get; } = static (a, b) => b.Depth.CompareTo(a.Depth);
}
