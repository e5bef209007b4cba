using Wavefire.Platform.Sdk;

namespace Wavefire.Desktop.Rendering;

/// <summary>The heading a full-screen ad shows: what it is, and a greeting only for a player who came back.</summary>
public static class AdTitles
{
    /// <summary>The greeting of an app-open ad shown on a return to the app.</summary>
    public const string Return = "Welcome back!";

    /// <summary>The heading of a rewarded video.</summary>
    public const string Rewarded = "Rewarded video";

    /// <summary>The heading of every other ad, app-open ads at start included.</summary>
    public const string Plain = "Advertisement";

    /// <summary>The heading for <paramref name="ad"/>.</summary>
    public static string For(AdOverlay ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        return ad.Kind switch
        {
            AdKind.Rewarded => Rewarded,
            AdKind.AppOpen when ad.Placement == AppOpenAd.ReturnPlacement => Return,
            _ => Plain,
        };
    }
}
