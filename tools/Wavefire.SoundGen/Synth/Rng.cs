namespace Wavefire.SoundGen.Synth;

/// <summary>A tiny xorshift generator so every render is identical on every machine.</summary>
internal sealed class Rng
{
    private ulong _state;

    /// <summary>Creates a generator from a seed (zero is remapped, xorshift cannot leave it).</summary>
    public Rng(int seed)
    {
        _state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        if (_state == 0)
        {
            _state = 1;
        }
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public float Bipolar()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (float)((_state >> 40) / (double)(1UL << 23)) - 1f;
    }
}
