/*
 * Builds a tree of map nodes in memory and turns it into JSON. Callers grow it with Child, which
 * returns the new node, and With, which returns the same node so components can be chained. ToJson
 * then walks the tree recursively and leaves out every value still at its default, so a reader
 * must assume layer 0, zero position and rotation, and scale one.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Wavefire.MapGen;

/// <summary>One node of a map file as it will be written: pose, components and children.</summary>
internal sealed class NodePlan(string? name)
{
    public string? Name { get; } = name;

    public Vector3 Position { get; set; }

    /// <summary>Euler degrees, as the file stores them.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public int Layer { get; set; }

    public List<JsonObject> Components { get; } = [];

    public List<NodePlan> Children { get; } = [];

    public NodePlan Child(string name)
    {
        var child = new NodePlan(name);
        Children.Add(child);
        return child;
    }

    /// <summary>
    /// Takes ownership of fields: a JsonNode can have only one parent, so passing the same object
    /// to a second call throws.
    /// </summary>
    public NodePlan With(string type, JsonObject? fields = null)
    {
        var component = new JsonObject { ["type"] = type };
        if (fields != null)
        {
            component["fields"] = fields;
        }

        Components.Add(component);
        return this;
    }

    /// <summary>
    /// Counts this node too, so a leaf gives 1.
    /// </summary>
    public int Count() => 1 + Children.Sum(c => c.Count());

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        if (Name != null)
        {
            json["name"] = Name;
        }

        if (Layer != 0)
        {
            json["layer"] = Layer;
        }

        if (Position != Vector3.Zero)
        {
            json["position"] = Json.Vector(Position);
        }

        if (Rotation != Vector3.Zero)
        {
            json["rotation"] = Json.Vector(Rotation);
        }

        if (Scale != Vector3.One)
        {
            json["scale"] = Json.Vector(Scale);
        }

        if (Components.Count > 0)
        {
            // Cloned because the components already belong to this plan's tree only until an array
            // adopts them; without the copy a second ToJson call would throw.
            json["components"] = new JsonArray([.. Components.Select(c => c.DeepClone())]);
        }

        if (Children.Count > 0)
        {
            json["children"] = new JsonArray([.. Children.Select(c => (JsonNode)c.ToJson())]);
        }

        return json;
    }
}
