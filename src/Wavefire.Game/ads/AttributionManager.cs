using Wavefire.Platform.Sdk;

namespace Wavefire.Game;

/// <summary>Starts the attribution SDK with the game's app token and logs what it reports.</summary>
public partial class AttributionManager : Behaviour
{
    /// <summary>The attribution app token; empty means the one in the SDK settings.</summary>
    public string appToken = "";

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        if (string.IsNullOrEmpty(appToken))
        {
            appToken = World.Sdk.Settings.AttributionAppToken;
        }

        AttributionService sdk = World.Sdk.Attribution;
        var config = new AttributionConfig(appToken, AttributionEnvironment.Production) { LogLevel = AttributionLogLevel.Verbose };
        sdk.LogMessage += World.Log.Info;
        sdk.AttributionChanged += AttributionChangedCallback;
        sdk.EventSucceeded += EventSuccessCallback;
        sdk.EventFailed += EventFailureCallback;
        sdk.SessionSucceeded += SessionSuccessCallback;
        sdk.SessionFailed += SessionFailureCallback;
        sdk.DeferredDeepLink += DeferredDeeplinkCallback;
        sdk.Start(config);
    }
}
