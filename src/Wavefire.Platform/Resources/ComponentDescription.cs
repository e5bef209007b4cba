using System.Text.Json;

namespace Wavefire.Platform.Resources;

/// <summary>One component of a node-tree file: a registered type name and the values of its fields.</summary>
public sealed class ComponentDescription
{
    /// <summary>The name the component type was registered under.</summary>
    public string Type { get; set; } = "";

    /// <summary>Public fields or settable properties by exact name, as JSON values.</summary>
    public Dictionary<string, JsonElement> Fields { get; set; } = [];
}
