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
        var cloner = new Cloner();
        World world = template.World;
        world.ClonesMade++;
        Node copy = null!;
        world.Build(() =>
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
        });
        return copy;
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

        foreach (Component c in source.Components)
        {
            if (!c.IsAlive)
            {
                continue;
            }

            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Enabled = c.Enabled;
            _map[c] = copy;
            _pairs.Add((c, copy));
        }

        foreach (Node child in source.Children)
        {
            if (child.IsAlive)
            {
                CopyTree(child, node);
            }
        }

        foreach (Component c in source.Components)
        {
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
