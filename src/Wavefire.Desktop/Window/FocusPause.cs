using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Window;

/// <summary>Pauses the game (time scale 0) while the window is unfocused or minimised, then gives back the game's own time scale.</summary>
/// <remarks>
/// Focus counts as lost only after the window has had it once: under a bare X server the window may
/// never be focused, and the game must not sit paused there.
/// </remarks>
public sealed class FocusPause
{
    private bool _seenFocus;
    private float _savedScale = 1f;

    /// <summary>True while the desktop holds the game paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>Follows the window's state; true on the frame the game resumes, whose long delta must be dropped.</summary>
    public bool Update(bool focused, bool minimised, GameTime time)
    {
        ArgumentNullException.ThrowIfNull(time);
        _seenFocus |= focused;
        bool away = minimised || (!focused && _seenFocus);
        if (away && !Paused)
        {
            _savedScale = time.TimeScale;
            time.TimeScale = 0f;
            Paused = true;
            return false;
        }

        if (!away && Paused)
        {
            // The game may have changed the scale itself meanwhile (a social overlay closing): keep its choice.
            if (time.TimeScale == 0f)
            {
                time.TimeScale = _savedScale;
            }

            Paused = false;
            return true;
        }

        return false;
    }
}
