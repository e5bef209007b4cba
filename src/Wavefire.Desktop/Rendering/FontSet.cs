using System.Text;
using Raylib_cs;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Rendering;

/// <summary>The game's font (OpenSans, shipped beside the program) loaded at a few sizes.</summary>
/// <remarks>Text is drawn with the nearest loaded size at or above the size asked for, so it stays sharp.</remarks>
public sealed class FontSet : IDisposable
{
    /// <summary>The font file, relative to the program's folder.</summary>
    public const string RelativePath = "Fonts/OpenSans-SemiBold.ttf";

    /// <summary>Printable Latin-1 plus the dashes, bullets and ellipsis that interface text uses.</summary>
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193];
    private static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112];
    private readonly Font[] _fonts = new Font[Sizes.Length];
    private readonly bool _loaded;
    private byte[] _utf8 = new byte[256];

    /// <summary>Loads the font at every size (needs an open window); logs once and uses raylib's own font if that fails.</summary>
    public FontSet(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        _loaded = File.Exists(path);
        for (int i = 0; i < Sizes.Length && _loaded; i++)
        {
            _fonts[i] = Raylib.LoadFontEx(path, Sizes[i], Codepoints, Codepoints.Length);
            _loaded = Raylib.IsFontValid(_fonts[i]) && _fonts[i].BaseSize == Sizes[i];
            Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
        }

        if (!_loaded)
        {
            log.Warning($"font not loaded ({path}): using raylib's built-in font");
            Array.Fill(_fonts, Raylib.GetFontDefault());
        }
    }

    /// <summary>How many sizes are loaded.</summary>
    public static int SizeCount => Sizes.Length;

    /// <summary>The font to draw text <paramref name="size"/> pixels high.</summary>
    public Font For(float size) => _fonts[SizeIndex(size)];

    /// <summary>Which loaded size draws text <paramref name="size"/> pixels high: the smallest at or above it, else the largest.</summary>
    public static int SizeIndex(float size)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= size)
            {
                return i;
            }
        }

        return Sizes.Length - 1;
    }

    /// <summary>The size in pixels of <paramref name="text"/> drawn <paramref name="size"/> pixels high.</summary>
    public unsafe Vector2 Measure(string text, float size)
    {
        fixed (byte* utf8 = Encode(text))
        {
            return Raylib.MeasureTextEx(For(size), (sbyte*)utf8, size, Spacing(size));
        }
    }

    /// <summary>Draws <paramref name="text"/> with its top left at <paramref name="position"/>.</summary>
    public unsafe void Draw(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        fixed (byte* utf8 = Encode(text))
        {
            Raylib.DrawTextEx(For(size), (sbyte*)utf8, position, size, Spacing(size), color);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_loaded)
        {
            foreach (Font f in _fonts)
            {
                Raylib.UnloadFont(f);
            }
        }
    }

    /// <remarks>Raylib's string overloads allocate a native buffer per call; one reused buffer keeps frames allocation-free.</remarks>
    private byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    private static float Spacing(float size) => size * 0.02f;
}
