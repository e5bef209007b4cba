using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Wavefire.Desktop.Input;

/// <summary>A set of keyboard keys as bits, so a frame's key state needs no allocation.</summary>
public struct KeySet
{
    private const int Words = 6;
    private Bits _bits;

    /// <summary>True when no key is in the set.</summary>
    public readonly bool IsEmpty
    {
        get
        {
            for (int i = 0; i < Words; i++)
            {
                if (_bits[i] != 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>A set of the given keys.</summary>
    public static KeySet Of(params ReadOnlySpan<KeyboardKey> keys)
    {
        var set = default(KeySet);
        foreach (KeyboardKey key in keys)
        {
            set.Add(key);
        }

        return set;
    }

    /// <summary>Puts <paramref name="key"/> in the set (keys outside raylib's range are ignored).</summary>
    public void Add(KeyboardKey key)
    {
        int code = (int)key;
        if (code > 0 && code < Words * 64)
        {
            _bits[code >> 6] |= 1UL << (code & 63);
        }
    }

    /// <summary>True when <paramref name="key"/> is in the set.</summary>
    public readonly bool Has(KeyboardKey key)
    {
        int code = (int)key;
        return code > 0 && code < Words * 64 && (_bits[code >> 6] & (1UL << (code & 63))) != 0;
    }

    /// <summary>The lowest key in the set, if any.</summary>
    public readonly bool TryFirst(out KeyboardKey key)
    {
        for (int i = 0; i < Words; i++)
        {
            if (_bits[i] != 0)
            {
                key = (KeyboardKey)((i * 64) + System.Numerics.BitOperations.TrailingZeroCount(_bits[i]));
                return true;
            }
        }

        key = KeyboardKey.Null;
        return false;
    }

    [InlineArray(Words)]
    private struct Bits
    {
        private ulong _word;
    }
}
