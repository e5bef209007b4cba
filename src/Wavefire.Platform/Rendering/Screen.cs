namespace Wavefire.Platform.Rendering;

/// <summary>The size of the screen the world is drawn on, in pixels.</summary>
public sealed class Screen
{
    internal Screen(int width, int height)
    {
        Resize(width, height);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Sets a new size (the window was resized).</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
