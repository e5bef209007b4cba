using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wavefire.Platform.Scene;

/// <summary>Copies a node subtree with its components and field values.</summary>
/// <remarks>
/// References to nodes and components inside the copied subtree point into the copy; references
/// outside it, and every other object (data assets, materials, clips, delegates), are shared.
/// Lists, arrays, dictionaries and sets are copied element by element with the same remapping, and
/// objects of classes marked <see cref="SerializableAttribute"/> are copied as values. Fields marked
/// <see cref="NonSerializedAttribute"/> keep the value the new component's constructor gave them.
/// </remarks>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _pairs = [];

    public static Node Clone(Node template, Node? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        World world = template.World;
        world.ClonesMade++;

        // One cloner per world is reused, its maps cleared; a clone made from a hook while one is under way gets its own.
        Cloner cloner = world.SpareCloner ?? new Cloner();
        world.SpareCloner = null;
        Node copy;
        world.BeginBuild();
        try
        {
            copy = cloner.CopyTree(template, null);
            foreach ((Component from, Component to) in cloner._pairs)
            {
                cloner.CopyFields(from, to);
            }

            if (pose is { } p)
            {
                copy.Position = p.Position;
                copy.Rotation = p.Rotation;
            }

            if (parent != null)
            {
                copy.SetParent(parent, keepWorldPose: pose != null);
            }
        }
        catch
        {
            cloner.Release(world);
            world.AbandonBuild();
            throw;
        }

        cloner.Release(world);
        world.EndBuild();
        return copy;
    }

    /// <summary>Forgets this clone's maps and hands the cloner back to the world for the next clone.</summary>
    private void Release(World world)
    {
        _map.Clear();
        _pairs.Clear();
        world.SpareCloner = this;
    }

    private Node CopyTree(Node source, Node? parent)
    {
        var node = new Node(source.World, source.Name, source.ActiveSelf)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (parent != null)
        {
            node.SetParent(parent, keepWorldPose: false);
        }

        node.LocalPosition = source.LocalPosition;
        node.LocalRotation = source.LocalRotation;
        node.LocalScale = source.LocalScale;
        _map[source] = node;

        // By index: the lists are read through their interfaces, whose enumerators would be boxed.
        IReadOnlyList<Component> components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsAlive)
            {
                continue;
            }

            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Enabled = c.Enabled;
            _map[c] = copy;
            _pairs.Add((c, copy));
        }

        for (int i = 0; i < source.ChildCount; i++)
        {
            Node child = source.GetChild(i);
            if (child.IsAlive)
            {
                CopyTree(child, node);
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsAlive)
            {
                node.Attach((Component)_map[c]);
            }
        }

        return node;
    }

    private void CopyFields(object from, object to)
    {
        foreach (FieldInfo f in Fields(from.GetType()))
        {
            f.SetValue(to, Map(f.GetValue(from)));
        }
    }

    private object? Map(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Node or Component:
                return _map.TryGetValue(value, out object? mapped) ? mapped : value;
        }

        Type type = value.GetType();
        if (type.IsValueType || value is Delegate)
        {
            return value;
        }

        if (_map.TryGetValue(value, out object? seen))
        {
            return seen;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            _map[value] = copy;
            for (int i = 0; i < array.Length; i++)
            {
                copy.SetValue(Map(array.GetValue(i)), i);
            }

            return copy;
        }

        if (type.IsGenericType)
        {
            Type def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>) || def == typeof(HashSet<>))
            {
                object copy = Activator.CreateInstance(type)!;
                _map[value] = copy;
                MethodInfo add = type.GetMethod("Add")!;
                foreach (object? item in (IEnumerable)value)
                {
                    add.Invoke(copy, [Map(item)]);
                }

                return copy;
            }

            if (def == typeof(Dictionary<,>))
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                _map[value] = copy;
                foreach (DictionaryEntry e in (IDictionary)value)
                {
                    copy[Map(e.Key)!] = Map(e.Value);
                }

                return copy;
            }
        }

        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            object copy = Activator.CreateInstance(type)!;
            _map[value] = copy;
            CopyFields(value, copy);
            return copy;
        }

        return value;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? k = t; k != null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
        {
            if (k == typeof(Runtime.Behaviour))
            {
                break;
            }

            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsDefined(typeof(NonSerializedAttribute), inherit: false) && !f.IsInitOnly)
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
