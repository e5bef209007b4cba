namespace Wavefire.Platform.Animation;

/// <summary>A behaviour that hears the events its node's animator raises.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called when the animator on the same node raises <paramref name="name"/>.</summary>
    void OnAnimationEvent(string name);
}
