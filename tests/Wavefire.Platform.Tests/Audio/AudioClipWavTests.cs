/*
 * Checks how AudioClip writes and reads WAV bytes. One test goes out through ToWav and back
 * through FromWav; the others give FromWav bytes laid out by hand. Wav builds a plain file, and
 * Truncate and Patch spoil it for the malformed cases, which must give null rather than throw.
 */
using Wavefire.Platform.Audio;

namespace Wavefire.Platform.Tests.Audio;

public sealed class AudioClipWavTests
{
    [Fact]
    public void Sixteen_bit_stereo_survives_a_round_trip()
    {
        // Each value is a whole multiple of 1/32768, so 16 bits hold it exactly and no tolerance
        // is needed. Six samples in two channels are three frames, which at rate 3 last one
        // second.
        float[] samples = [0f, -1f, 0.5f, -0.5f, 32767 / 32768f, 1 / 32768f];
        var clip = new AudioClip("Music", samples, channels: 2, sampleRate: 3);

        AudioClip? back = AudioClip.FromWav("Music", clip.ToWav());

        Assert.NotNull(back);
        Assert.Equal(2, back.Channels);
        Assert.Equal(3, back.SampleRate);
        Assert.Equal(1f, back.Length);
        Assert.Equal(samples, back.Samples.ToArray());
    }

    [Fact]
    public void Eight_bit_mono_is_unsigned_around_128()
    {
        byte[] wav = Wav(format: 1, channels: 1, rate: 8000, bits: 8, data: [128, 0, 255, 192]);

        AudioClip? clip = AudioClip.FromWav("Click", wav);

        Assert.NotNull(clip);
        // A byte b becomes (b - 128) / 128: 0 gives -1, 255 gives 127/128 and 192 gives 0.5.
        Assert.Equal([0f, -1f, 127 / 128f, 0.5f], clip.Samples.ToArray());
        Assert.Equal(4 / 8000f, clip.Length);
    }

    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "empty", [] },
        { "not riff", [.. "RIFX"u8, 0, 0, 0, 0, .. "WAVE"u8] },
        { "header only", [.. "RIFF"u8, 4, 0, 0, 0, .. "WAVE"u8] },
        { "24 bit", Wav(1, 1, 8000, 24, [0, 0, 0]) },
        { "three channels", Wav(1, 3, 8000, 16, [0, 0, 0, 0, 0, 0]) },
        { "float format", Wav(3, 1, 8000, 16, [0, 0]) },
        { "zero rate", Wav(1, 1, 0, 16, [0, 0]) },
        { "data past the end", Truncate(Wav(1, 1, 8000, 16, [1, 2, 3, 4]), 2) },
        { "huge chunk size", Patch(Wav(1, 1, 8000, 16, [1, 2]), 40, 0xFF, 0xFF, 0xFF, 0xFF) },
        { "bad block align", Patch(Wav(1, 2, 8000, 16, [0, 0, 0, 0]), 32, 3, 0) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_files_yield_no_clip(string why, byte[] wav)
    {
        Assert.True(AudioClip.FromWav(why, wav) == null, why);
    }

    /// <summary>
    /// The header takes 44 bytes, with block align at offset 32 and data size at 40; the Patch
    /// calls above rely on those offsets.
    /// </summary>
    private static byte[] Wav(int format, int channels, int rate, int bits, byte[] data)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Counts what follows this field: 4 for "WAVE", 24 for the format chunk and 8 for the data
        // chunk's header, plus the data.
        w.Write(36 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }

    private static byte[] Truncate(byte[] bytes, int by) => bytes[..^by];

    private static byte[] Patch(byte[] bytes, int at, params byte[] with)
    {
        with.CopyTo(bytes, at);
        return bytes;
    }
}
