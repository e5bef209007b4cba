namespace Wavefire.Platform.Sdk;

/// <summary>Where the banner strip sits.</summary>
public enum BannerPosition
{
    /// <summary>Along the bottom edge.</summary>
    Bottom,

    /// <summary>Along the top edge.</summary>
    Top,
}
