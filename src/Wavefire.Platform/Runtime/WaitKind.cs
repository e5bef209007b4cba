namespace Wavefire.Platform.Runtime;

/// <summary>What a routine waits for.</summary>
internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Condition,
    Routine,
}
