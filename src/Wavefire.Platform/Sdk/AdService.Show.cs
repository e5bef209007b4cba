namespace Wavefire.Platform.Sdk;

public sealed partial class AdService
{
    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdOverlay? Showing { get; private set; }

    /// <summary>Shows the loaded interstitial; false when none is ready or another ad is on screen.</summary>
    public bool ShowInterstitial(string placement = "DefaultInterstitial")
    {
        if (!IsInterstitialReady || !Present(AdKind.Interstitial, placement, _services.Settings.InterstitialSeconds, null, () => InterstitialClosed?.Invoke()))
        {
            _services.Post(() => InterstitialShowFailed?.Invoke(NotReady));
            return false;
        }

        _interstitial = LoadState.None;
        _services.Post(() =>
        {
            InterstitialOpened?.Invoke();
            InterstitialShowSucceeded?.Invoke();
        });
        Impression("interstitial", placement, 0.004, 0.012);
        return true;
    }

    /// <summary>Shows the loaded rewarded video; false when none is available or another ad is on screen.</summary>
    /// <remarks>The reward event comes only if the video runs to the end before it is closed.</remarks>
    public bool ShowRewarded(string placement = "DefaultRewardedVideo")
    {
        var reward = new AdReward(placement, _services.Settings.RewardName, _services.Settings.RewardAmount);
        if (!IsRewardedAvailable || !Present(
            AdKind.Rewarded,
            placement,
            _services.Settings.RewardedSeconds,
            () => _services.Post(() =>
            {
                RewardedEnded?.Invoke();
                Rewarded?.Invoke(reward);
            }),
            () => RewardedClosed?.Invoke()))
        {
            _services.Post(() => RewardedShowFailed?.Invoke(NotReady));
            return false;
        }

        _rewarded = LoadState.None;
        _services.Post(() =>
        {
            RewardedOpened?.Invoke();
            RewardedStarted?.Invoke();
            RewardedAvailabilityChanged?.Invoke(false);
        });
        Impression("rewarded_video", placement, 0.008, 0.02);
        return true;
    }

    /// <summary>Puts an overlay on screen; false when one is already there.</summary>
    internal bool Present(AdKind kind, string placement, double seconds, Action? onWatched, Action onClosed)
    {
        if (Showing != null)
        {
            return false;
        }

        Showing = new AdOverlay(this, kind, placement, _services.Now + Runtime.GameTime.ToTicks(seconds), onWatched, onClosed);
        return true;
    }

    internal bool Close(AdOverlay overlay)
    {
        if (overlay != Showing || !overlay.CanClose)
        {
            return false;
        }

        MarkWatched(overlay);
        Showing = null;
        _services.Post(overlay.OnClosed);
        return true;
    }

    /// <summary>Marks a video watched once its countdown has run out.</summary>
    internal void Update()
    {
        if (Showing != null)
        {
            MarkWatched(Showing);
        }
    }

    private void MarkWatched(AdOverlay overlay)
    {
        if (!overlay.Watched && overlay.Remaining <= 0f)
        {
            overlay.Watched = true;
            overlay.OnWatched?.Invoke();
        }
    }

    private static AdError NotReady => new(509, "No ads to show");
}
