/*
 * Wires a World to a recording backend, so a test can start sounds through Source and read the
 * result from Backend.
 */
using Wavefire.Platform.Audio;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Audio;

/// <summary>A world with a recording sound device and a one-second clip.</summary>
internal sealed class AudioFixture
{
    public AudioFixture()
    {
        World = new World(new WorldOptions { AudioBackend = Backend, DataFolder = Path.GetTempPath() });
        Clip = new AudioClip("Shot", new float[100], channels: 1, sampleRate: 100);
    }

    public RecordingAudioBackend Backend { get; } = new();

    public World World { get; }

    public AudioClip Clip { get; }

    /// <summary>
    /// Pass an inactive node to test playing on activation: the clip and group are then set before
    /// the node turns on.
    /// </summary>
    public AudioSource Source(Node node, string group = "SoundEffect")
    {
        var source = node.AddComponent<AudioSource>();
        source.Clip = Clip;
        source.OutputGroup = World.Audio.Mixer.FindGroup(group);
        return source;
    }
}
