namespace Wavefire.Platform.Runtime;

/// <summary>The behaviours that take one ticking hook, in first-activation order.</summary>
internal sealed class TickList
{
    private readonly List<Behaviour> _items = [];
    private bool _hasDead;

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour b) => _items.Add(b);

    public void MarkDead() => _hasDead = true;

    public void Compact()
    {
        if (_hasDead)
        {
            _items.RemoveAll(static b => !b.IsAlive);
            _hasDead = false;
        }
    }
}
