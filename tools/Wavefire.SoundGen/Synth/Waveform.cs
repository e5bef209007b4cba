namespace Wavefire.SoundGen.Synth;

/// <summary>The basic shapes an oscillator can produce.</summary>
internal enum Waveform
{
    /// <summary>A pure sine.</summary>
    Sine,

    /// <summary>A pulse wave; its duty is set on the tone.</summary>
    Square,

    /// <summary>A rising sawtooth.</summary>
    Saw,

    /// <summary>A triangle.</summary>
    Triangle,

    /// <summary>Random values held for one oscillator period (white noise at high frequencies).</summary>
    Noise,
}
