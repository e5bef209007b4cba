/*
 * Turns WAV bytes into an AudioClip of float samples and back, holding no state between calls.
 * Decode walks the chunks, has ReadFormat vet the format chunk, and converts the sample data only
 * once the walk is over; unusable input gives null rather than an exception. Encode writes a fixed
 * 44-byte header followed by 16-bit samples, whatever depth the clip was read from.
 */
using System.Buffers.Binary;

namespace Wavefire.Platform.Audio;

/// <summary>Reads and writes RIFF WAV files of integer PCM.</summary>
/// <remarks>Every length in the file is checked against the bytes actually present: a file is data from disk, not trusted.</remarks>
internal static class WavCodec
{
    private const int PcmFormat = 1;
    private const int ExtensibleFormat = 0xFFFE;
    private const int MaxSampleRate = 768_000;

    public static AudioClip? Decode(string name, ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return null;
        }

        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        // Kept as a slice until the walk ends, so the data chunk may come before the format chunk;
        // if either is repeated, the last one wins.
        ReadOnlySpan<byte> data = default;
        bool haveData = false;
        int pos = 12;
        while (pos <= wav.Length - 8)
        {
            ReadOnlySpan<byte> id = wav.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(pos + 4, 4));
            int body = pos + 8;
            // The loop condition keeps body within the file, so the difference is not negative;
            // comparing unsigned also rejects sizes above int.MaxValue, which makes the int casts
            // below lossless.
            if (size > (uint)(wav.Length - body))
            {
                return null;
            }

            ReadOnlySpan<byte> chunk = wav.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (!ReadFormat(chunk, out channels, out rate, out bits))
                {
                    return null;
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = chunk;
                haveData = true;
            }

            // Chunks are padded to even length and the pad byte is not counted in size: a 5-byte
            // body moves on by 6.
            pos = body + (int)size + (int)(size & 1);
        }

        if (!haveFormat || !haveData)
        {
            return null;
        }

        int bytesPerSample = bits / 8;
        // Whole frames only: 10 bytes of 16-bit stereo give 2 frames and the last 2 bytes are
        // dropped. ReadFormat has ruled out a zero divisor.
        int frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            // 8-bit samples are unsigned with silence at 128, so 0 becomes -1 and 255 becomes
            // 127/128; 16-bit samples are signed.
            samples[i] = bits == 8
                ? (data[i] - 128) / 128f
                : BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2)) / 32768f;
        }

        return new AudioClip(name, samples, channels, rate);
    }

    public static byte[] Encode(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Samples.Span;
        int dataBytes = samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        Span<byte> w = wav;
        "RIFF"u8.CopyTo(w);
        // The RIFF size leaves out its own 8-byte prefix: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(w[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(w[8..]);
        "fmt "u8.CopyTo(w[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(w[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(w[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(w[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(w[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(w[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(w[34..], 16);
        "data"u8.CopyTo(w[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Scaling by 32768 both ways makes 16-bit samples survive a round trip exactly.
            float s = float.IsNaN(samples[i]) ? 0f : samples[i];
            // A sample of 1 scales to 32768, one past the largest short, so the clamp stores
            // 32767.
            short v = (short)Math.Clamp(MathF.Round(s * 32768f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(w[(44 + (i * 2))..], v);
        }

        return wav;
    }

    private static bool ReadFormat(ReadOnlySpan<byte> fmt, out int channels, out int rate, out int bits)
    {
        channels = rate = bits = 0;
        if (fmt.Length < 16)
        {
            return false;
        }

        int format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        if (format == ExtensibleFormat)
        {
            // The sub-format's first two bytes carry the real format code.
            if (fmt.Length < 40)
            {
                return false;
            }

            format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }

        channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // Capped so the cast cannot turn negative; the range test below uses the unsigned value.
        rate = (int)Math.Min(sampleRate, int.MaxValue);
        // Block alignment must agree with the other fields, such as 2 * 16 / 8 = 4 for 16-bit
        // stereo, because Decode steps through the samples on that layout.
        return format == PcmFormat
            && channels is 1 or 2
            && bits is 8 or 16
            && sampleRate is > 0 and <= MaxSampleRate
            && blockAlign == channels * bits / 8;
    }
}
