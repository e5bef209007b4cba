using System.Numerics;

namespace Wavefire.Platform.Runtime;

/// <summary>The behaviours that take one ticking hook, in first-activation order, with a bit for each that is switched on.</summary>
/// <remarks>
/// A pooled, inactive behaviour keeps its place in the order but only a cleared bit: a tick walks
/// the set bits, so a crowd of waiting objects costs nothing, and switching one on or off is a bit flip.
/// </remarks>
internal sealed class TickList
{
    private readonly List<Behaviour> _items = [];
    private readonly int _slot;
    private ulong[] _on = new ulong[4];
    private bool _hasDead;

    /// <summary>Makes the list that keeps its behaviours' places in <see cref="Behaviour.TickSlots"/> at <paramref name="slot"/>.</summary>
    public TickList(int slot)
    {
        _slot = slot;
    }

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        int index = _items.Count;
        _items.Add(b);
        b.TickSlots[_slot] = index;
        if ((index >> 6) >= _on.Length)
        {
            Array.Resize(ref _on, _on.Length * 2);
        }

        Set(index, b.Activated);
    }

    /// <summary>Marks <paramref name="b"/> as switched on or off; it must be in the list.</summary>
    public void Switch(Behaviour b, bool on) => Set(b.TickSlots[_slot], on);

    public void MarkDead() => _hasDead = true;

    public void Compact()
    {
        if (!_hasDead)
        {
            return;
        }

        _items.RemoveAll(static b => !b.IsAlive);
        Array.Clear(_on);
        for (int i = 0; i < _items.Count; i++)
        {
            Behaviour b = _items[i];
            b.TickSlots[_slot] = i;
            Set(i, b.Activated);
        }

        _hasDead = false;
    }

    /// <summary>The index of the first switched-on behaviour at or after <paramref name="from"/> and before <paramref name="end"/>, or <paramref name="end"/>.</summary>
    /// <remarks>Reads the bits afresh on every call, so a hook that switches a later behaviour on or off is seen.</remarks>
    public int NextOn(int from, int end)
    {
        int words = (end + 63) >> 6;
        int word = from >> 6;
        if (word >= words)
        {
            return end;
        }

        ulong bits = _on[word] & (ulong.MaxValue << (from & 63));
        while (bits == 0)
        {
            if (++word >= words)
            {
                return end;
            }

            bits = _on[word];
        }

        return Math.Min((word << 6) + BitOperations.TrailingZeroCount(bits), end);
    }

    private void Set(int index, bool on)
    {
        ulong mask = 1UL << (index & 63);
        if (on)
        {
            _on[index >> 6] |= mask;
        }
        else
        {
            _on[index >> 6] &= ~mask;
        }
    }
}
