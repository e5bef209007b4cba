namespace Wavefire.Platform.Resources;

/// <summary>Data assets, maps, clips and materials by path under the resources folder.</summary>
public sealed class ResourceStore
{
    private readonly World _world;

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
}
