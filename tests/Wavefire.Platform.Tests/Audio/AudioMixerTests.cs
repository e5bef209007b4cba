/*
 * Checks the mixer's arithmetic without a world or sound device: decibels to gain, levels set by
 * name, and group gains under the master. Tests that set levels make their own mixer, so none
 * carries over.
 */
using Wavefire.Platform.Audio;

namespace Wavefire.Platform.Tests.Audio;

public sealed class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(float.PositiveInfinity, 10f)]
    public void Decibels_map_to_gain_with_silence_at_the_floor(float decibels, float gain)
    {
        // Gain is 10^(dB/20), so -20 gives 0.1; -80 and below, and NaN, give 0, while positive
        // infinity stops at 10.
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 5);
    }

    [Fact]
    public void A_slider_at_zero_silences_its_group_only()
    {
        var mixer = new AudioMixer();

        // The logarithm of zero is negative infinity; SetFloat accepts it, and GetFloat reads back
        // the floor instead.
        Assert.True(mixer.SetFloat("Music", 20f * MathF.Log10(0f)));

        Assert.Equal(0f, mixer.FindGroup("Music")!.Gain);
        Assert.Equal(1f, mixer.FindGroup("SoundEffect")!.Gain);
        Assert.True(mixer.GetFloat("Music", out float db));
        Assert.Equal(AudioMixer.SilenceDecibels, db);
    }

    [Fact]
    public void Group_gain_multiplies_down_from_the_master()
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("Master", -20f);
        mixer.SetFloat("SoundEffect", -20f);

        // Two cuts of 20 dB multiply: 0.1 × 0.1 = 0.01.
        Assert.Equal(0.01f, mixer.FindGroup("SoundEffect")!.Gain, 5);
        Assert.Equal(0.1f, mixer.FindGroup("Music")!.Gain, 5);
    }

    [Fact]
    public void Unknown_parameters_are_refused()
    {
        var mixer = new AudioMixer();

        Assert.False(mixer.SetFloat("Voices", 0f));
        Assert.False(mixer.GetFloat("Voices", out _));
    }
}
