namespace Wavefire.Platform.Runtime;

/// <summary>How strongly full-screen flashes (the red one on a hit) are drawn.</summary>
public enum FlashStrength
{
    /// <summary>Not drawn at all.</summary>
    Off,

    /// <summary>A faint tint.</summary>
    Low,

    /// <summary>As the game made it.</summary>
    Full,
}
