namespace Wavefire.Platform.Sdk;

/// <summary>Whether the app is in front of the player.</summary>
public enum AppState
{
    /// <summary>The app is shown and has focus.</summary>
    Foreground,

    /// <summary>The app is hidden, minimised or lost focus.</summary>
    Background,
}
