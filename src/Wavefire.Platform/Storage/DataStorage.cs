namespace Wavefire.Platform.Storage;

/// <summary>The persistent data folder and whole-file reads and writes.</summary>
public sealed class DataStorage
{
    private readonly World _world;

    internal DataStorage(World world, string folder)
    {
        _world = world;
        Folder = folder;
    }

    /// <summary>The persistent data folder.</summary>
    public string Folder { get; }

    internal World World => _world;
}
