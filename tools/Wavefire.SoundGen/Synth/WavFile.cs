/*
 * Converts between a Signal's float samples and a WAV file held whole in memory, using one fixed
 * layout: a 44-byte header followed directly by two little-endian bytes per sample. Write and Read
 * share that layout and the 32767 scale, so a change to either must be made on both sides. A round
 * trip keeps the length but rounds samples to 16-bit steps and loses anything beyond full scale.
 */
using System.Buffers.Binary;
using System.Text;

namespace Wavefire.SoundGen.Synth;

/// <summary>Reads and writes 16-bit PCM mono RIFF/WAVE files.</summary>
internal static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>Writes the signal, clamped to [-1, 1], as 16-bit PCM mono at <see cref="Signal.SampleRate"/>.</summary>
    public static void Write(string path, Signal signal)
    {
        float[] samples = signal.Samples;
        int dataBytes = samples.Length * 2;
        byte[] bytes = new byte[HeaderBytes + dataBytes];
        Span<byte> b = bytes;
        Encoding.ASCII.GetBytes("RIFF", b[0..4]);
        // The RIFF size leaves out its own first 8 bytes: one second is 44100 data bytes, so 44136
        // here in a 44144-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", b[8..12]);
        Encoding.ASCII.GetBytes("fmt ", b[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], Signal.SampleRate);
        // Bytes per second, then bytes per sample frame; both follow from mono 16-bit and must
        // change with the format.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], Signal.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        Encoding.ASCII.GetBytes("data", b[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            double x = Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps both extremes within a short: -1 becomes -32767, and -32768
            // is never produced.
            short pcm = (short)Math.Round(x * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderBytes + (i * 2))..], pcm);
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Reads a file this tool wrote back into a signal, checking the header on the way.</summary>
    public static Signal Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> b = bytes;
        // The length test comes first so that short-circuiting keeps the later slices in range.
        // Both stored sizes must match the real length, so a truncated file or one with extra
        // chunks is rejected.
        bool valid = bytes.Length >= HeaderBytes
            && Encoding.ASCII.GetString(b[0..4]) == "RIFF"
            && Encoding.ASCII.GetString(b[8..12]) == "WAVE"
            && Encoding.ASCII.GetString(b[12..16]) == "fmt "
            && BinaryPrimitives.ReadInt16LittleEndian(b[20..]) == 1
            && BinaryPrimitives.ReadInt16LittleEndian(b[22..]) == 1
            && BinaryPrimitives.ReadInt32LittleEndian(b[24..]) == Signal.SampleRate
            && BinaryPrimitives.ReadInt16LittleEndian(b[34..]) == 16
            && Encoding.ASCII.GetString(b[36..40]) == "data"
            && BinaryPrimitives.ReadInt32LittleEndian(b[4..]) == bytes.Length - 8
            && BinaryPrimitives.ReadInt32LittleEndian(b[40..]) == bytes.Length - HeaderBytes;
        if (!valid)
        {
            throw new InvalidDataException($"{path} is not a 16-bit mono {Signal.SampleRate} Hz PCM WAV.");
        }

        float[] samples = new float[(bytes.Length - HeaderBytes) / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(HeaderBytes + (i * 2))..]) / (float)short.MaxValue;
        }

        return Signal.Of(samples);
    }
}
