using System.Numerics;

namespace Wavefire.Platform.Physics;

/// <summary>Marks, one bit per position of a registration list, the members that are live; walked in list order.</summary>
/// <remarks>
/// A crowd keeps thousands of pooled bullets and parts switched off: walking only the marked
/// positions spares touching them every step, and keeps the order of the list. Marks follow the
/// members' own reports of being switched on or off; a member destroyed without one (it reads as
/// gone at once) stays marked until the walk finds it gone.
/// </remarks>
internal sealed class LiveSet
{
    private ulong[] _words = new ulong[4];

    /// <summary>Marks or clears the position.</summary>
    public void Set(int index, bool live)
    {
        int word = index >> 6;
        if (word >= _words.Length)
        {
            if (!live)
            {
                return;
            }

            Array.Resize(ref _words, Math.Max(word + 1, _words.Length * 2));
        }

        ulong bit = 1UL << index;
        if (live)
        {
            _words[word] |= bit;
        }
        else
        {
            _words[word] &= ~bit;
        }
    }

    /// <summary>Carries the mark of <paramref name="from"/> to <paramref name="to"/> and clears <paramref name="from"/>: the last member fills a removed one's place.</summary>
    public void Move(int from, int to)
    {
        Set(to, Next(from) == from);
        Set(from, false);
    }

    /// <summary>The first marked position at or after <paramref name="index"/>, or -1.</summary>
    public int Next(int index)
    {
        int word = index >> 6;
        if (word >= _words.Length)
        {
            return -1;
        }

        ulong bits = _words[word] & (ulong.MaxValue << index);
        while (bits == 0)
        {
            if (++word == _words.Length)
            {
                return -1;
            }

            bits = _words[word];
        }

        return (word << 6) + BitOperations.TrailingZeroCount(bits);
    }
}
