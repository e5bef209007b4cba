namespace Wavefire.Platform.Audio;

/// <summary>Audio sources, clips and the mixer.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        Backend = backend;
    }

    /// <summary>Where sound goes.</summary>
    public IAudioBackend Backend { get; }

    internal void Update()
    {
        _ = _world;
    }
}
