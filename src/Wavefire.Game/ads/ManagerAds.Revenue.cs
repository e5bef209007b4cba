using Wavefire.Platform.Sdk;

namespace Wavefire.Game;

/// <remarks>
/// Impression data may arrive on the ad SDK's own thread: these handlers touch no game state, only the
/// analytics and attribution SDKs and the log.
/// </remarks>
public partial class ManagerAds
{
    /// <summary>Reports one impression's revenue to analytics and attribution; an impression without revenue reports nothing.</summary>
    public void ImpressionDataReadyEvent(ImpressionData? impressionData)
    {
        ReportToAnalytics(impressionData);
        ReportToAttribution(impressionData);
        Note("impression data ready: " + impressionData);
        Note("impression data: " + impressionData?.AllData);
    }

    private void ReportToAnalytics(ImpressionData? impressionData)
    {
        Note("impression: " + impressionData);
        if (impressionData?.Revenue is not double revenue)
        {
            return;
        }

        World.Sdk.Analytics.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "ironSource"),
            new AnalyticsParameter("ad_source", impressionData.AdNetwork),
            new AnalyticsParameter("ad_unit_name", impressionData.AdUnit),
            new AnalyticsParameter("ad_format", impressionData.InstanceName),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", (float)revenue));
    }

    private void ReportToAttribution(ImpressionData? impressionData)
    {
        if (impressionData?.Revenue is not double revenue)
        {
            return;
        }

        var adRevenue = new AdRevenue("ironsource_sdk")
        {
            AdRevenueNetwork = impressionData.AdNetwork,
            AdRevenueUnit = impressionData.AdUnit,
            AdRevenuePlacement = impressionData.Placement,
        };
        adRevenue.SetRevenue(revenue, "USD");
        World.Sdk.Attribution.TrackAdRevenue(adRevenue);
    }
}
