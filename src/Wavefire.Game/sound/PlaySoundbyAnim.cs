using Wavefire.Platform.Animation;

namespace Wavefire.Game;

/// <summary>Plays a clip once by name when an animation asks for it.</summary>
public class PlaySoundbyAnim : MyBehaviour, IAnimationEventReceiver
{
    /// <summary>Plays the clip named <paramref name="Name"/> on the sound pool's own source.</summary>
    public void PlaySound(string Name) => SoundSpawner.Instance?.Play_audio(Name);

    /// <inheritdoc/>
    public void OnAnimationEvent(string name) => PlaySound(name);
}
