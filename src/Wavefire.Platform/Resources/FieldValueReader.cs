/*
 * Turns one JSON value into an object of the wanted member type, handing back a message when the
 * value does not fit. TryRead picks the route: a string for a class, or an array for a list of
 * such classes, is looked up by name, component types are refused, and the rest is deserialized
 * with ResourceJson.Options. NodeTreeBuilder calls it for each field it can set, logs the message
 * as a warning and carries on with the tree.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Wavefire.Platform.Audio;

namespace Wavefire.Platform.Resources;

/// <summary>Reads one field value of a node-tree file into the field's type.</summary>
/// <remarks>
/// Numbers, bools, strings, enums, vectors, Euler rotations, colours, records and lists of those are
/// read as JSON. A string where a class is expected names another resource ("Materials/Wall"), or,
/// for a mixer group, the group's name.
/// </remarks>
internal readonly struct FieldValueReader(ResourceStore store)
{
    public bool TryRead(Type type, JsonElement json, out object? value, [NotNullWhen(false)] out string? error)
    {
        error = null;
        value = null;
        // "Materials/Wall" for a Material member goes this way, while a JSON object for the same
        // member fails the test and is deserialized in place.
        if (json.ValueKind == JsonValueKind.String && IsReference(type))
        {
            return TryResolve(type, json.GetString()!, out value, out error);
        }

        if (ElementType(type) is { } element && IsReference(element) && json.ValueKind == JsonValueKind.Array)
        {
            return TryReadReferences(type, element, json, out value, out error);
        }

        // Component types get this far because IsReference excludes them; without this test they
        // would go on to the JSON deserializer.
        if (ComponentTypeRegistry.IsComponent(type) || (ElementType(type) is { } e && ComponentTypeRegistry.IsComponent(e)))
        {
            error = "fields that hold components cannot be set from a file";
            return false;
        }

        try
        {
            value = json.Deserialize(type, ResourceJson.Options);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>
    /// A mixer group is found by name in the world's mixer; any other class goes through the
    /// store's Load, so the member receives the shared cached asset.
    /// </summary>
    private bool TryResolve(Type type, string path, out object? value, [NotNullWhen(false)] out string? error)
    {
        value = type == typeof(AudioMixerGroup) ? store.World.Audio.Mixer.FindGroup(path) : store.Load(type, path);
        error = value == null ? $"no {type.Name} named {path}" : null;
        return value != null;
    }

    /// <summary>
    /// One item that is not a string or cannot be resolved fails the whole list, so no partly
    /// filled list gets out; an empty array gives an empty list.
    /// </summary>
    private bool TryReadReferences(Type type, Type element, JsonElement json, out object? value, [NotNullWhen(false)] out string? error)
    {
        var items = new List<object?>();
        foreach (JsonElement item in json.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                value = null;
                error = $"a list of {element.Name} takes resource paths";
                return false;
            }

            if (!TryResolve(element, item.GetString()!, out object? one, out error))
            {
                value = null;
                return false;
            }

            items.Add(one);
        }

        // An array has a fixed length and must be filled by index, whereas a new List starts empty
        // and has to grow through Add.
        IList list = type.IsArray ? Array.CreateInstance(element, items.Count) : (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < items.Count; i++)
        {
            if (type.IsArray)
            {
                list[i] = items[i];
            }
            else
            {
                list.Add(items[i]);
            }
        }

        value = list;
        error = null;
        return true;
    }

    private static bool IsReference(Type type) =>
        type.IsClass && type != typeof(string) && !type.IsArray && !ComponentTypeRegistry.IsComponent(type)
        && !typeof(IEnumerable).IsAssignableFrom(type);

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;
}
