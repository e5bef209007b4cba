/*
 * Turns a PNG file into a flat array of colour bytes so that tests can check a screenshot's size
 * and how varied its colours are. Read walks the chunks, gathers the compressed data, inflates it
 * and passes it to Unfilter, which rebuilds each row from the bytes before it. DistinctColours
 * then samples the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wavefire.Desktop.Tests.Smoke;

/// <summary>A minimal PNG reader (8-bit RGB or RGBA, not interlaced): enough to look at a screenshot.</summary>
internal sealed class PngPixels
{
    /// <summary>
    /// Rows from top to bottom with no padding and no filter bytes, so pixel (x, y) starts at (y *
    /// Width + x) * _channels.
    /// </summary>
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngPixels(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngPixels Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        // The first chunk comes after the 8-byte PNG signature.
        int pos = 8;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos < file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                // Colour type 2 is RGB and 6 is RGBA; palette and greyscale images throw.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                // A PNG may split its image over several IDAT chunks that form one zlib stream, so
                // they are joined before inflating.
                idat.Write(data);
            }

            // Four bytes of length, four of type and four of checksum surround the data; the
            // checksum is skipped unread.
            pos += 12 + length;
        }

        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>The number of distinct colours in rows [top, bottom), sampled every few pixels.</summary>
    public int DistinctColours(int top, int bottom)
    {
        var seen = new HashSet<int>();
        for (int y = top; y < bottom; y += 3)
        {
            for (int x = 0; x < Width; x += 3)
            {
                int i = ((y * Width) + x) * _channels;
                // Packs red, green and blue into one int; alpha is ignored, so pixels differing
                // only in alpha count once.
                seen.Add((_pixels[i] << 16) | (_pixels[i + 1] << 8) | _pixels[i + 2]);
            }
        }

        return seen.Count;
    }

    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        int stride = width * channels;
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each inflated row has one filter byte in front, so rows lie stride + 1 apart in the
            // input but stride apart in the output.
            byte filter = data[y * (stride + 1)];
            int src = (y * (stride + 1)) + 1;
            int dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // The neighbours come from output, not data, because filters refer to rebuilt
                // bytes. Those outside the image count as 0.
                int a = x >= channels ? output[dst + x - channels] : 0;
                int b = y > 0 ? output[dst + x - stride] : 0;
                int c = x >= channels && y > 0 ? output[dst + x - stride - channels] : 0;
                int predictor = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast keeps the low 8 bits, as PNG filters add modulo 256: 250 + 10 gives 4.
                output[dst + x] = (byte)(data[src + x] + predictor);
            }
        }

        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 50, b = 60,
    /// c = 50 the estimate is 60, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
