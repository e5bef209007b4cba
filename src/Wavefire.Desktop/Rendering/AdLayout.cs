using Raylib_cs;
using Wavefire.Platform.Sdk;

namespace Wavefire.Desktop.Rendering;

/// <summary>Where the ad stand-ins sit on screen (window pixels, origin top left), shared by drawing and input.</summary>
public static class AdLayout
{
    /// <summary>The pixels per reference pixel of a 1080-high layout.</summary>
    public static float Scale(int screenHeight) => screenHeight / 1080f;

    /// <summary>The close control of a full-screen ad.</summary>
    public static Rectangle CloseButton(int width, int height)
    {
        float s = Scale(height);
        float size = 96 * s;
        return new Rectangle(width - size - (32 * s), 32 * s, size, size);
    }

    /// <summary>The banner strip.</summary>
    public static Rectangle Banner(int width, int height, BannerPosition position)
    {
        float h = AdService.BannerPixels(height);
        return new Rectangle(0, position == BannerPosition.Top ? 0 : height - h, width, h);
    }
}
