/*
 * Writes the attribution SDK's callbacks to the log. OnFirstTick subscribes these handlers before
 * it starts the SDK, so a report raised during the start is logged too. Event and session results
 * share one result type but have separate field lists, and their values, like those of an
 * attribution change, go through Field. No handler here changes state or answers the SDK.
 */
using Wavefire.Platform.Sdk;

namespace Wavefire.Game;

/// <remarks>Each report is a header, then one labelled line per field that is present.</remarks>
public partial class AttributionManager
{
    private void AttributionChangedCallback(AttributionInfo info)
    {
        World.Log.Info("Attribution changed!");
        Field("Tracker name: ", info.TrackerName);
        Field("Tracker token: ", info.TrackerToken);
        Field("Network: ", info.Network);
        Field("Campaign: ", info.Campaign);
        Field("Adgroup: ", info.Adgroup);
        Field("Creative: ", info.Creative);
        Field("Click label: ", info.ClickLabel);
        Field("ADID: ", info.Adid);
    }

    private void EventSuccessCallback(AttributionResult result)
    {
        World.Log.Info("Event tracked successfully!");
        EventFields(result);
    }

    private void EventFailureCallback(AttributionResult result)
    {
        World.Log.Info("Event tracking failed!");
        EventFields(result);
        // A missing WillRetry becomes null through the ?. and Field then writes no line for it.
        Field("WillRetry: ", result.WillRetry?.ToString());
    }

    private void SessionSuccessCallback(AttributionResult result)
    {
        World.Log.Info("Session tracked successfully!");
        SessionFields(result);
    }

    private void SessionFailureCallback(AttributionResult result)
    {
        World.Log.Info("Session tracking failed!");
        SessionFields(result);
        Field("WillRetry: ", result.WillRetry?.ToString());
    }

    private void DeferredDeeplinkCallback(string? deeplinkURL)
    {
        World.Log.Info("Deferred deeplink reported!");
        // A null link gets a line of its own here, where Field would write nothing.
        World.Log.Info(deeplinkURL != null ? "Deeplink URL: " + deeplinkURL : "Deeplink URL is null!");
    }

    private void EventFields(AttributionResult result)
    {
        Field("Message: ", result.Message);
        Field("Timestamp: ", result.Timestamp);
        Field("Adid: ", result.Adid);
        Field("EventToken: ", result.EventToken);
        Field("CallbackId: ", result.CallbackId);
        Field("JsonResponse: ", result.JsonResponse);
    }

    /// <summary>
    /// Leaves out EventToken and CallbackId, which are logged for event results only.
    /// </summary>
    private void SessionFields(AttributionResult result)
    {
        Field("Message: ", result.Message);
        Field("Timestamp: ", result.Timestamp);
        Field("Adid: ", result.Adid);
        Field("JsonResponse: ", result.JsonResponse);
    }

    /// <summary>
    /// Only null counts as absent: an empty network name still logs its bare label, "Network: ".
    /// </summary>
    private void Field(string label, string? value)
    {
        if (value != null)
        {
            World.Log.Info(label + value);
        }
    }
}
