namespace Wavefire.Platform.Physics;

/// <summary>One contact hook to run for both colliders of a pair.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B, long Key);
