namespace Wavefire.Game;

/// <summary>Scene-object tags.</summary>
public static class CONSTtag
{
    /// <summary>The character.</summary>
    public static readonly string Playertag = "Player";

    /// <summary>No tag.</summary>
    public static readonly string Untagged = "Untagged";

    /// <summary>Scenery.</summary>
    public static readonly string Environment = "Environment";
}
