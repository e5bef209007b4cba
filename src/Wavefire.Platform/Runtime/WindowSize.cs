namespace Wavefire.Platform.Runtime;

/// <summary>A window's drawable size in pixels.</summary>
/// <param name="Width">The width in pixels.</param>
/// <param name="Height">The height in pixels.</param>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The number of pixels, to order sizes.</summary>
    public long Area => (long)Width * Height;

    /// <summary>"1280 x 720".</summary>
    public override string ToString() => $"{Width} x {Height}";
}
