using System.Diagnostics.CodeAnalysis;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Resources;

/// <summary>The component types a node-tree file may name, by the names it uses.</summary>
/// <remarks>Files never name CLR types directly: only registered types can be created from data.</remarks>
internal sealed class ComponentTypeRegistry
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public void Register(string name, Type type)
    {
        if (_types.TryGetValue(name, out Type? existing) && existing != type)
        {
            throw new ArgumentException($"component name {name} is already registered for {existing.Name}", nameof(name));
        }

        _types[name] = type;
    }

    public bool TryGet(string name, [NotNullWhen(true)] out Type? type) => _types.TryGetValue(name, out type);

    public static bool IsComponent(Type type) => typeof(Component).IsAssignableFrom(type);
}
