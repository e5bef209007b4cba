using Wavefire.Platform.Sdk;

namespace Wavefire.Game;

/// <summary>Starts the analytics SDK and the social SDK, and pauses the game while the social SDK covers it.</summary>
public class AnalyticsStartup : Behaviour
{
    /// <inheritdoc/>
    protected override void OnCreate()
    {
        StartAnalytics();
        StartSocial();
    }

    /// <remarks>The check's continuation may run off the main thread: it only enables collection and logs.</remarks>
    private void StartAnalytics()
    {
        AnalyticsService analytics = World.Sdk.Analytics;
        Log log = World.Log;
        analytics.CheckAndFixDependenciesAsync().ContinueWith(
            check =>
            {
                // Collection goes on whatever the check found; a check that itself failed counts as a failure kind.
                DependencyStatus status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
                analytics.SetCollectionEnabled(true);
                if (status != DependencyStatus.Available)
                {
                    log.Error("Could not resolve all analytics SDK dependencies: " + status);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void StartSocial()
    {
        SocialService social = World.Sdk.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }

        social.Init(OnSocialInitialized, OnGameVisibilityChanged);
    }

    private void OnSocialInitialized()
    {
        SocialService social = World.Sdk.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            World.Log.Info("Failed to initialize the social SDK");
        }
    }

    private void OnGameVisibilityChanged(bool isGameShown) => World.Time.TimeScale = isGameShown ? 1f : 0f;
}
