namespace Wavefire.Platform.Runtime;

/// <summary>Local date and time; tests can set it.</summary>
public sealed class Clock
{
    private TimeSpan? _fixedOffset;
    private DateTime? _fixed;

    /// <summary>The local date and time now.</summary>
    public DateTime Now => _fixed is { } f ? f + (_fixedOffset ?? TimeSpan.Zero) : DateTime.Now;

    /// <summary>Freezes the clock at <paramref name="now"/>.</summary>
    public void Set(DateTime now)
    {
        _fixed = now;
        _fixedOffset = TimeSpan.Zero;
    }

    /// <summary>Moves a set clock forward.</summary>
    public void Advance(TimeSpan by)
    {
        _fixed ??= DateTime.Now;
        _fixedOffset = (_fixedOffset ?? TimeSpan.Zero) + by;
    }
}
