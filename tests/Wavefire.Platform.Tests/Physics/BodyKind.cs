namespace Wavefire.Platform.Tests.Physics;

/// <summary>Which body, if any, a test node carries.</summary>
public enum BodyKind
{
    None,
    Kinematic,
    Dynamic,
}
