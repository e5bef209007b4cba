namespace Wavefire.Platform.Runtime;

/// <summary>What a timed routine can yield besides null (next frame) and a nested routine.</summary>
public static class Wait
{
    /// <summary>Resumes on the first frame at which <paramref name="seconds"/> of scaled time have passed; stands still while paused.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, scaled: true);

    /// <summary>Resumes after <paramref name="seconds"/> of real (unscaled) time.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, scaled: false);

    /// <summary>Resumes on the first frame at which <paramref name="condition"/> is true; tested every frame, also while paused.</summary>
    public static WaitCondition Until(Func<bool> condition) => new(condition, untilTrue: true);

    /// <summary>Resumes on the first frame at which <paramref name="condition"/> is false; tested every frame, also while paused.</summary>
    public static WaitCondition While(Func<bool> condition) => new(condition, untilTrue: false);
}

/// <summary>A wait of a number of seconds, scaled or real.</summary>
public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds, bool scaled)
    {
        Seconds = seconds;
        Scaled = scaled;
    }

    /// <summary>How long to wait.</summary>
    public float Seconds { get; }

    /// <summary>True for scaled game time, false for real time.</summary>
    public bool Scaled { get; }
}

/// <summary>A wait on a condition tested once per frame.</summary>
public sealed class WaitCondition
{
    internal WaitCondition(Func<bool> condition, bool untilTrue)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Condition = condition;
        UntilTrue = untilTrue;
    }

    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }

    /// <summary>True to wait until it holds, false to wait while it holds.</summary>
    public bool UntilTrue { get; }

    internal bool Done() => Condition() == UntilTrue;
}
