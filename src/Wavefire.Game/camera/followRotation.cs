namespace Wavefire.Game;

/// <summary>A marker content puts on objects that turn with what they follow; it has no logic.</summary>
public sealed class followRotation : MyBehaviour
{
}
