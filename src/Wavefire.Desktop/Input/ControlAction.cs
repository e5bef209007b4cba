namespace Wavefire.Desktop.Input;

/// <summary>What a key or gamepad button can be bound to.</summary>
/// <remarks>The names are the ones written to "settings.json" and published to the game.</remarks>
public enum ControlAction
{
    /// <summary>Push the move stick up.</summary>
    MoveUp,

    /// <summary>Push the move stick down.</summary>
    MoveDown,

    /// <summary>Push the move stick left.</summary>
    MoveLeft,

    /// <summary>Push the move stick right.</summary>
    MoveRight,

    /// <summary>Aim and fire toward the cursor while held, as the left mouse button does.</summary>
    FireAtCursor,

    /// <summary>Start a reload.</summary>
    Reload,

    /// <summary>Pause in play, back out of a panel, resume while paused.</summary>
    Pause,

    /// <summary>Back out (the same request as pause, on a second button).</summary>
    Back,

    /// <summary>Press the focused button.</summary>
    Confirm,

    /// <summary>Move the button focus up.</summary>
    FocusUp,

    /// <summary>Move the button focus down.</summary>
    FocusDown,

    /// <summary>Move the button focus left.</summary>
    FocusLeft,

    /// <summary>Move the button focus right.</summary>
    FocusRight,

    /// <summary>Bring the camera closer.</summary>
    ZoomIn,

    /// <summary>Take the camera farther.</summary>
    ZoomOut,

    /// <summary>Toggle borderless fullscreen.</summary>
    Fullscreen,

    /// <summary>Toggle the frame-rate label.</summary>
    FrameRate,

    /// <summary>Show the app-open advert.</summary>
    AppOpenAd,
}
