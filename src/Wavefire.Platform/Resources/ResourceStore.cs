using Wavefire.Platform.Audio;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Resources;

/// <summary>Data assets, maps, clips and materials by path under the resources folder.</summary>
/// <remarks>
/// A path names a file without its extension, folders separated by '/': "Sounds/Shot" is
/// Sounds/Shot.wav for an <see cref="AudioClip"/>, "Maps/Desert" is Maps/Desert.json for a
/// <see cref="NodeTreeAsset"/> or a <see cref="Node"/>, and any other class is a JSON data asset.
/// Assets are loaded once and shared: treat them as read-only. A missing file yields null without a
/// log line (callers log as their rules say); an unsafe path yields null and a warning; a file that
/// cannot be read logs an error and yields null.
/// </remarks>
public sealed partial class ResourceStore
{
    private readonly World _world;
    private readonly Dictionary<(Type Type, string Path), object?> _cache = [];
    private readonly Dictionary<string, Node> _templates = new(StringComparer.Ordinal);
    private readonly ComponentTypeRegistry _componentTypes = new();

    internal ResourceStore(World world, string folder)
    {
        _world = world;
        Folder = folder;
    }

    /// <summary>"Resources" beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The folder resources are read from.</summary>
    public string Folder { get; }

    internal World World => _world;

    /// <summary>True when <paramref name="name"/> is a plain file or folder name: not empty, not "." or "..", no '/', '\', ':' or NUL.</summary>
    /// <remarks>Check names taken from outside (node names, save data) before building a path from them.</remarks>
    public static bool IsSafeName(string? name) => ResourcePaths.IsSafeName(name);

    /// <summary>True when <paramref name="path"/> is relative, '/'-separated, and every segment is a safe name.</summary>
    public static bool IsSafePath(string? path) => ResourcePaths.IsSafePath(path);

    /// <summary>Lets node-tree files create <typeparamref name="T"/> under <paramref name="name"/> (the type's name when null).</summary>
    public void RegisterComponentType<T>(string? name = null)
        where T : Component, new() => _componentTypes.Register(name ?? typeof(T).Name, typeof(T));

    /// <summary>The asset at <paramref name="path"/>, or null.</summary>
    /// <remarks>
    /// For <see cref="Node"/> the result is the tree's template: an inactive root kept across scene
    /// loads, to be cloned (and the clone activated); a destroyed template is built again.
    /// </remarks>
    public T? Load<T>(string path)
        where T : class => Load(typeof(T), path) as T;

    /// <summary>True when an asset of the kind is at <paramref name="path"/>; nothing is loaded, and an unsafe path is simply absent.</summary>
    public bool Has<T>(string path)
        where T : class => ResourcePaths.IsSafePath(path) && File.Exists(Path.Combine(Folder, path + ExtensionOf(typeof(T))));

    /// <summary>Every asset of the kind directly in <paramref name="folder"/> (a trailing '/' is allowed), ordered by file name, ordinal.</summary>
    /// <remarks>Subfolders are not searched; files that fail to load are left out (and logged).</remarks>
    public T[] LoadAll<T>(string folder)
        where T : class
    {
        string trimmed = (folder ?? "").TrimEnd('/');
        if (trimmed.Length > 0 && !CheckPath(trimmed))
        {
            return [];
        }

        string dir = Path.Combine(Folder, trimmed);
        if (!Directory.Exists(dir))
        {
            return [];
        }

        string extension = ExtensionOf(typeof(T));
        var options = new EnumerationOptions { MatchCasing = MatchCasing.CaseSensitive, RecurseSubdirectories = false };
        string[] files = [.. Directory.EnumerateFiles(dir, "*" + extension, options).Select(Path.GetFileName).OfType<string>()];
        Array.Sort(files, StringComparer.Ordinal);
        var assets = new List<T>(files.Length);
        foreach (string file in files)
        {
            string name = file[..^extension.Length];
            if (ResourcePaths.IsSafeName(name) && Load<T>(trimmed.Length > 0 ? $"{trimmed}/{name}" : name) is T asset)
            {
                assets.Add(asset);
            }
        }

        return [.. assets];
    }

    /// <summary>Builds a new live copy of the node tree at <paramref name="path"/> under <paramref name="parent"/>; null when there is none.</summary>
    /// <remarks>The copy is activated as the file says, after every field of every node is set.</remarks>
    public Node? Instantiate(string path, Node? parent = null)
    {
        NodeTreeAsset? tree = Load<NodeTreeAsset>(path);
        return tree == null ? null : new NodeTreeBuilder(this, _componentTypes, path).Build(tree, NameOf(path), parent, template: false);
    }

    internal object? Load(Type type, string path)
    {
        if (!CheckPath(path))
        {
            return null;
        }

        if (ComponentTypeRegistry.IsComponent(type))
        {
            _world.Log.Warning($"components are not resources: {type.Name} at {path}");
            return null;
        }

        if (type == typeof(Node))
        {
            return Template(path);
        }

        if (_cache.TryGetValue((type, path), out object? hit))
        {
            return hit;
        }

        object? asset = Read(type, path);
        _cache[(type, path)] = asset;
        return asset;
    }

    private Node? Template(string path)
    {
        if (_templates.TryGetValue(path, out Node? template) && template.IsAlive)
        {
            return template;
        }

        NodeTreeAsset? tree = Load<NodeTreeAsset>(path);
        if (tree == null)
        {
            return null;
        }

        template = new NodeTreeBuilder(this, _componentTypes, path).Build(tree, NameOf(path), null, template: true);
        _world.KeepAcrossLoads(template);
        _templates[path] = template;
        return template;
    }

    private bool CheckPath(string path)
    {
        if (ResourcePaths.IsSafePath(path))
        {
            return true;
        }

        _world.Log.Warning($"refused resource path: {path?.Replace('\0', '?')}");
        return false;
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static string ExtensionOf(Type type) => type == typeof(AudioClip) ? ".wav" : ".json";
}
