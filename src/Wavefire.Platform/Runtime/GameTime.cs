namespace Wavefire.Platform.Runtime;

/// <summary>The world's clock: frame and step durations, time scale and elapsed time.</summary>
/// <remarks>
/// Elapsed time is counted in whole ticks of 100 ns, so that fixed steps and waits add up exactly
/// (fifty 0.02 s frames are exactly one second) however long the game runs.
/// </remarks>
public sealed class GameTime
{
    /// <summary>Ticks per second.</summary>
    public const long TicksPerSecond = 10_000_000;

    /// <summary>The fixed physics step in ticks (0.02 s).</summary>
    public const long FixedStepTicks = TicksPerSecond / 50;

    /// <summary>The most scaled time one frame may run (1/3 s).</summary>
    public const long MaxFrameTicks = TicksPerSecond / 3;

    private float _timeScale = 1f;

    /// <summary>Seconds of the current frame in scaled time, or the fixed step inside a physics step.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of the current frame in real time.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime => FixedStepTicks / (float)TicksPerSecond;

    /// <summary>How fast game time runs; 0 pauses physics, scaled waits and scaled tweens.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Scaled seconds since the world started (the step's time inside a physics step).</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Scaled seconds since the world started, in double precision.</summary>
    public double TimeAsDouble => (InPhysicsStep ? FixedTicks : ScaledTicks) / (double)TicksPerSecond;

    /// <summary>Real seconds since the world started.</summary>
    public float UnscaledTime => (float)(RealTicks / (double)TicksPerSecond);

    /// <summary>The number of frames run so far (the current frame's number during a frame).</summary>
    public int FrameCount { get; internal set; }

    /// <summary>True while physics-step hooks and contacts run.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Scaled time counted so far, in ticks: what timed waits are measured against.</summary>
    public long ScaledTicks { get; internal set; }

    internal long RealTicks { get; set; }

    internal long FixedTicks { get; set; }

    internal long StepAccumulator { get; set; }

    /// <summary>Seconds to whole ticks, rounded to the nearest tick.</summary>
    public static long ToTicks(double seconds) => seconds <= 0 ? 0 : (long)Math.Round(seconds * TicksPerSecond);
}
