namespace Wavefire.Platform.Sdk;

/// <summary>A full-screen ad on screen: the desktop draws it with its countdown and a close control.</summary>
public sealed class AdOverlay
{
    private readonly AdService _owner;

    internal AdOverlay(AdService owner, AdKind kind, string placement, long endTicks, Action? onWatched, Action onClosed)
    {
        _owner = owner;
        Kind = kind;
        Placement = placement;
        EndTicks = endTicks;
        OnWatched = onWatched;
        OnClosed = onClosed;
    }

    /// <summary>What kind of ad this is.</summary>
    public AdKind Kind { get; }

    /// <summary>The placement it was shown for.</summary>
    public string Placement { get; }

    /// <summary>Real seconds left on the countdown, never below 0.</summary>
    public float Remaining => Math.Max(0f, (float)((EndTicks - _owner.Services.Now) / (double)Runtime.GameTime.TicksPerSecond));

    /// <summary>True when the close control works: a rewarded video always, others once the countdown ends.</summary>
    public bool CanClose => Kind == AdKind.Rewarded || Remaining <= 0f;

    /// <summary>True once a rewarded video has been watched to the end.</summary>
    public bool Watched { get; internal set; }

    /// <summary>True when a player would close it now and lose nothing: a video once watched, others once the close control works.</summary>
    public bool DoneWith => Kind == AdKind.Rewarded ? Watched : CanClose;

    internal long EndTicks { get; }

    internal Action? OnWatched { get; }

    internal Action OnClosed { get; }

    /// <summary>Closes the ad; false (and nothing happens) while it cannot be closed yet.</summary>
    public bool Close() => _owner.Close(this);
}
