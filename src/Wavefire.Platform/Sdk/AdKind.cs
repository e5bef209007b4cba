namespace Wavefire.Platform.Sdk;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdKind
{
    /// <summary>An interstitial: closable once its countdown ends.</summary>
    Interstitial,

    /// <summary>A rewarded video: closable at any time, rewarding only when watched to the end.</summary>
    Rewarded,

    /// <summary>An app-open ad: closable once its countdown ends.</summary>
    AppOpen,
}
