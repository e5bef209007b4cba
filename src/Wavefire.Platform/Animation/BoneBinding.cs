using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Animation;

/// <summary>A bone resolved for one animator, with the local pose it had when found.</summary>
internal readonly record struct BoneBinding(Node? Node, Vector3 RestPosition, Quaternion RestRotation, Vector3 RestScale);
