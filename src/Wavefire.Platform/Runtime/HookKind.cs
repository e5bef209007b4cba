namespace Wavefire.Platform.Runtime;

/// <summary>The ticking hooks a behaviour type overrides; only those are dispatched to it.</summary>
[Flags]
internal enum HookKind
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    Overlay = 8,
}
