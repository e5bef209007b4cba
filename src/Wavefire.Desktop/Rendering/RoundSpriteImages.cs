using Raylib_cs;

namespace Wavefire.Desktop.Rendering;

/// <summary>A disc and a ring drawn once into textures, so that a round sprite (a shadow, a marker) is one quad instead of dozens of slivers.</summary>
/// <remarks>Mipmapped and clamped: a small shadow far off stays smooth, and no edge pixel wraps round to the other side.</remarks>
public sealed class RoundSpriteImages : IDisposable
{
    /// <summary>The width and height of each picture in pixels.</summary>
    public const int Size = 128;

    /// <summary>The ring's hole, as a share of its outer radius.</summary>
    public const float RingHole = 0.78f;

    private const int Samples = 4;

    /// <summary>Draws and uploads both pictures (needs an open window).</summary>
    public RoundSpriteImages()
    {
        Disc = Upload(Coverage(0f));
        Ring = Upload(Coverage(RingHole));
    }

    /// <summary>A white disc filling the picture.</summary>
    public Texture2D Disc { get; }

    /// <summary>A white ring filling the picture, its hole <see cref="RingHole"/> of its radius.</summary>
    public Texture2D Ring { get; }

    /// <summary>
    /// White pixels (RGBA, row by row) whose alpha is how much of each pixel lies between the radii <paramref name="hole"/>
    /// and 1 of the circle filling a <paramref name="size"/>-pixel square, from a grid of samples.
    /// </summary>
    public static byte[] Coverage(float hole, int size = Size)
    {
        var pixels = new byte[size * size * 4];
        float half = size * 0.5f;
        float inner = hole * hole;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float dx = (x + ((sx + 0.5f) / Samples) - half) / half;
                        float dy = (y + ((sy + 0.5f) / Samples) - half) / half;
                        float r = (dx * dx) + (dy * dy);
                        inside += r <= 1f && r >= inner ? 1 : 0;
                    }
                }

                int i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)((inside * 255) / (Samples * Samples));
            }
        }

        return pixels;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(Ring);
    }

    private static unsafe Texture2D Upload(byte[] pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
