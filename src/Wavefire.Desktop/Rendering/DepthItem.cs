using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>A see-through renderer with its distance in front of the eye, for back-to-front drawing.</summary>
/// <param name="Depth">View-space depth (larger is farther).</param>
/// <param name="Renderer">The renderer.</param>
public readonly record struct DepthItem(float Depth, Renderer Renderer)
{
    /// <summary>Orders far items first; one shared instance so sorting allocates nothing.</summary>
    public static IComparer<DepthItem> FarFirst { get; } = Comparer<DepthItem>.Create(static (a, b) => b.Depth.CompareTo(a.Depth));
}
