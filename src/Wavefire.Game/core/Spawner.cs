namespace Wavefire.Game;

/// <summary>A pool: hands out objects made from its templates by name and takes them back for reuse.</summary>
/// <remarks>
/// Waiting objects are kept in return order, with a queue per name beside it, so that a hand-out
/// finds the first waiting object of its name and a return costs the same however many objects
/// wait. The entries are recycled, so a warm hand-out allocates nothing.
/// </remarks>
public class Spawner : MyBehaviour
{
    /// <summary>The parent of every object handed out.</summary>
    public Node? Holder;

    /// <summary>The templates, in child order of "Prefabs" unless set in content.</summary>
    public List<Node> prefabs = [];

    [NonSerialized]
    private readonly LinkedList<Node> _waiting = new();

    [NonSerialized]
    private readonly Dictionary<string, Queue<LinkedListNode<Node>>> _waitingByName = new(StringComparer.Ordinal);

    [NonSerialized]
    private readonly Dictionary<Node, LinkedListNode<Node>> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The objects waiting for reuse, in the order they were returned.</summary>
    public IReadOnlyCollection<Node> PoolObjs => _waiting;

    /// <summary>Hands out an object made from the template named <paramref name="name"/>, active, under <see cref="Holder"/>.</summary>
    /// <returns>The object, or null (after a warning) when no template has that name.</returns>
    public virtual Node? Spawn(string name, Vector3 position, Quaternion rotation)
    {
        Node? template = GetPrefabByName(name);
        if (template == null)
        {
            Log.Warning(Node + " Prefab Can not Found :" + name);
            return null;
        }

        Node obj = GetObjectFromPool(template, position, rotation);
        obj.SetActive(true);
        obj.SetParent(Holder, keepWorldPose: true);
        return obj;
    }

    /// <summary>Takes an object back: it waits, inactive, for the next hand-out of its name.</summary>
    public virtual void DeSpawnToPool(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!_entries.TryGetValue(obj, out LinkedListNode<Node>? entry))
        {
            entry = new LinkedListNode<Node>(obj);
            _entries[obj] = entry;
        }

        if (entry.List == null)
        {
            _waiting.AddLast(entry);
            QueueOf(obj.Name).Enqueue(entry);
        }

        obj.SetActive(false);
    }

    /// <summary>The first template named exactly <paramref name="name"/>, or null.</summary>
    public virtual Node? GetPrefabByName(string name)
    {
        foreach (Node prefab in prefabs)
        {
            if (prefab.Name == name)
            {
                return prefab;
            }
        }

        return null;
    }

    /// <summary>A waiting object of the template's name, posed, or a fresh clone; neither activated nor parented.</summary>
    public virtual Node GetObjectFromPool(Node template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_waitingByName.TryGetValue(template.Name, out Queue<LinkedListNode<Node>>? queue))
        {
            while (queue.Count > 0)
            {
                LinkedListNode<Node> entry = queue.Dequeue();
                if (entry.List == null || entry.Value.Name != template.Name)
                {
                    continue;
                }

                _waiting.Remove(entry);
                Node obj = entry.Value;
                obj.Position = position;
                obj.Rotation = rotation;
                return obj;
            }
        }

        Node clone = template.Clone(position, rotation);
        clone.Name = template.Name;

        // Its place in the waiting list is made with it, so that returning it never allocates.
        _entries[clone] = new LinkedListNode<Node>(clone);
        return clone;
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadPrefabs();
    }

    /// <summary>Lists the children of "Prefabs" as templates and hides them, unless templates were set in content.</summary>
    protected virtual void LoadPrefabs()
    {
        if (prefabs.Count > 0)
        {
            return;
        }

        Node? holder = Node.Find("Prefabs");
        if (holder != null)
        {
            foreach (Node child in holder.Children)
            {
                prefabs.Add(child);
            }
        }

        HidePrefabs();
        Log.Info($"{Node.Name} : loadPrefab");
    }

    /// <summary>Fills the first entries of a name list with the template names, keeping extra entries.</summary>
    protected void FillNames(List<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        for (int i = 0; i < prefabs.Count; i++)
        {
            while (names.Count <= i)
            {
                names.Add(string.Empty);
            }

            names[i] = prefabs[i].Name;
        }
    }

    /// <summary>Switches every template off.</summary>
    protected void HidePrefabs()
    {
        foreach (Node prefab in prefabs)
        {
            prefab.SetActive(false);
        }
    }

    private Queue<LinkedListNode<Node>> QueueOf(string name)
    {
        if (!_waitingByName.TryGetValue(name, out Queue<LinkedListNode<Node>>? queue))
        {
            queue = new Queue<LinkedListNode<Node>>();
            _waitingByName[name] = queue;
        }

        return queue;
    }
}
