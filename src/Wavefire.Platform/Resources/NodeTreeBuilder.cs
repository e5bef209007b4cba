using System.Reflection;
using System.Text.Json;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Resources;

/// <summary>Turns a <see cref="NodeTreeAsset"/> into nodes and components, warning about what it cannot use.</summary>
/// <remarks>
/// The whole tree is made inside <see cref="World.Build"/>, so no hook runs before every field is set.
/// An unregistered component type, an unknown field or a value of the wrong type is skipped with a
/// warning that names the file; the rest of the tree is still built.
/// </remarks>
internal sealed class NodeTreeBuilder(ResourceStore store, ComponentTypeRegistry types, string path)
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    public Node Build(NodeTreeAsset tree, string defaultName, Node? parent, bool template)
    {
        World world = store.World;
        Node root = null!;
        world.Build(() =>
        {
            root = new Node(world, tree.Name ?? defaultName, active: !template && tree.Active);
            Fill(root, tree);
            if (parent != null)
            {
                root.SetParent(parent, keepWorldPose: false);
            }
        });
        return root;
    }

    private void Fill(Node node, NodeTreeAsset tree)
    {
        node.Tag = tree.Tag;
        if (tree.Layer is >= 0 and < Layers.Count)
        {
            node.Layer = tree.Layer;
        }
        else
        {
            Warn($"layer {tree.Layer} of {node.Name} is out of range");
        }

        node.LocalPosition = tree.Position;
        node.LocalRotation = MathUtil.Euler(tree.Rotation);
        node.LocalScale = tree.Scale;
        foreach (ComponentDescription c in tree.Components ?? [])
        {
            AddComponent(node, c);
        }

        foreach (NodeTreeAsset child in tree.Children ?? [])
        {
            Fill(node.AddChild(child.Name ?? "Node", child.Active), child);
        }
    }

    private void AddComponent(Node node, ComponentDescription description)
    {
        if (!types.TryGet(description.Type ?? "", out Type? type))
        {
            Warn($"unregistered component type '{description.Type}' on {node.Name}");
            return;
        }

        Component component = node.AddComponent(type);
        foreach ((string name, JsonElement value) in description.Fields ?? [])
        {
            SetMember(component, name, value);
        }
    }

    private void SetMember(Component component, string name, JsonElement json)
    {
        Type type = component.GetType();
        FieldInfo? field = type.GetField(name, Members);
        PropertyInfo? property = field == null ? type.GetProperty(name, Members) : null;
        Type? target = field is { IsInitOnly: false, IsLiteral: false } ? field.FieldType
            : property is { SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0 ? property.PropertyType
            : null;
        if (target == null)
        {
            Warn($"{type.Name} has no settable field {name}");
            return;
        }

        if (!new FieldValueReader(store).TryRead(target, json, out object? value, out string? error))
        {
            Warn($"{type.Name}.{name}: {error}");
            return;
        }

        if (field != null)
        {
            field.SetValue(component, value);
        }
        else
        {
            property!.SetValue(component, value);
        }
    }

    private void Warn(string message) => store.World.Log.Warning($"{message} in {path}");
}
