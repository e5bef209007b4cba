namespace Wavefire.Game;

/// <summary>The ad mediation manager: banner, interstitials, rewarded videos and impression reports.</summary>
public class ManagerAds : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static ManagerAds? instance;

    /// <summary>The live instance, or null.</summary>
    public static ManagerAds? ins => SingletonRule.Live(instance);

    /// <summary>Shows an interstitial if one is ready; <paramref name="callback"/> may be null.</summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
    }

    /// <summary>Shows a rewarded video if one is available; the callback learns whether the reward was earned.</summary>
    public void ShowRewarded(Action<bool>? callback)
    {
    }

    /// <summary>Loads and shows the banner.</summary>
    public void ShowBanner()
    {
    }

    /// <summary>Removes the banner.</summary>
    public void HideBanner()
    {
    }
}
