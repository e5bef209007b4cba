namespace Wavefire.Platform.Runtime;

/// <summary>The behaviours that take one ticking hook, in first-activation order, with a bit for each that is switched on.</summary>
/// <remarks>
/// A pooled, inactive behaviour keeps its place in the order but only a cleared bit: a tick walks
/// the set bits, so a crowd of waiting objects costs nothing, and switching one on or off is a bit flip.
/// </remarks>
internal sealed class TickList
{
    private readonly List<Behaviour> _items = [];
    private readonly OnBits _on = new();
    private readonly int _slot;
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
        _on.Set(index, b.Activated);
    }

    /// <summary>Marks <paramref name="b"/> as switched on or off; it must be in the list.</summary>
    public void Switch(Behaviour b, bool on) => _on.Set(b.TickSlots[_slot], on);

    public void MarkDead() => _hasDead = true;

    public void Compact()
    {
        if (!_hasDead)
        {
            return;
        }

        _items.RemoveAll(static b => !b.IsAlive);
        _on.Clear();
        for (int i = 0; i < _items.Count; i++)
        {
            Behaviour b = _items[i];
            b.TickSlots[_slot] = i;
            _on.Set(i, b.Activated);
        }

        _hasDead = false;
    }

    /// <summary>The index of the first switched-on behaviour at or after <paramref name="from"/> and before <paramref name="end"/>, or <paramref name="end"/>.</summary>
    public int NextOn(int from, int end) => _on.NextOn(from, end);
}
