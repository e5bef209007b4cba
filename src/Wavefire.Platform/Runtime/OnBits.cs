using System.Numerics;

namespace Wavefire.Platform.Runtime;

/// <summary>One bit per entry of an ordered list, set for the entries that are switched on, so a pass over the list skips the rest without touching them.</summary>
internal sealed class OnBits
{
    private ulong[] _words = new ulong[4];

    /// <summary>Switches entry <paramref name="index"/> on or off, growing the bits as needed.</summary>
    public void Set(int index, bool on)
    {
        int word = index >> 6;
        if (word >= _words.Length)
        {
            Array.Resize(ref _words, Math.Max(_words.Length * 2, word + 1));
        }

        ulong mask = 1UL << (index & 63);
        if (on)
        {
            _words[word] |= mask;
        }
        else
        {
            _words[word] &= ~mask;
        }
    }

    /// <summary>Whether entry <paramref name="index"/> is switched on.</summary>
    public bool IsOn(int index)
    {
        int word = index >> 6;
        return word < _words.Length && (_words[word] & (1UL << (index & 63))) != 0;
    }

    /// <summary>Carries entry <paramref name="from"/>'s bit to <paramref name="to"/> and switches <paramref name="from"/> off: the last entry fills a removed one's place.</summary>
    public void Move(int from, int to)
    {
        Set(to, IsOn(from));
        Set(from, false);
    }

    /// <summary>Switches every entry off.</summary>
    public void Clear() => Array.Clear(_words);

    /// <summary>The first switched-on entry at or after <paramref name="from"/> and before <paramref name="end"/>, or <paramref name="end"/>.</summary>
    /// <remarks>Reads the bits afresh on every call, so an entry switched on or off during a pass is seen.</remarks>
    public int NextOn(int from, int end)
    {
        int words = Math.Min((end + 63) >> 6, _words.Length);
        int word = from >> 6;
        if (word >= words)
        {
            return end;
        }

        ulong bits = _words[word] & (ulong.MaxValue << (from & 63));
        while (bits == 0)
        {
            if (++word >= words)
            {
                return end;
            }

            bits = _words[word];
        }

        return Math.Min((word << 6) + BitOperations.TrailingZeroCount(bits), end);
    }
}
