/*
 * Checks what AnalyticsStartup and AttributionManager do to the platform SDKs once they are added
 * to a world, and what all the ad and tracking components write to the log. SDK answers arrive
 * some frames after the call, so the tests step the world before reading results. Report fields
 * are checked by their distance from a heading line, which makes the order of the log lines part
 * of the contract.
 */
using Wavefire.Platform.Sdk;

namespace Wavefire.Game.Tests.Ads;

public sealed class StartupTests : IDisposable
{
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Analytics_collection_is_enabled_and_the_social_sdk_initialised_and_activated()
    {
        // Switched off first, so that the true below must come from the component and not from a
        // default.
        _f.World.Sdk.Analytics.SetCollectionEnabled(false);

        _f.Add<AnalyticsStartup>();
        Assert.True(_f.World.Sdk.Analytics.CollectionEnabled);
        // Activation has to wait until initialisation has finished, which takes frames; right
        // after Add the count is still 0.
        Assert.Equal(0, _f.World.Sdk.Social.Activations);
        _f.World.Steps(2);

        Assert.True(_f.World.Sdk.Social.IsInitialized);
        Assert.Equal(1, _f.World.Sdk.Social.Activations);
    }

    [Fact]
    public void An_already_initialised_social_sdk_is_told_of_the_activation_at_once()
    {
        _f.World.Sdk.Social.Init();
        // Initialisation completes here, and no step follows Add below, so the activation must
        // happen while the component is being added.
        _f.World.Steps(2);

        _f.Add<AnalyticsStartup>();

        Assert.Equal(1, _f.World.Sdk.Social.Activations);
    }

    [Fact]
    public void The_attribution_sdk_starts_in_production_and_its_reports_are_logged_field_by_field()
    {
        _f.Add<AttributionManager>();
        _f.World.Steps(3);

        Assert.True(_f.World.Sdk.Attribution.IsStarted);
        List<string> log = _f.Log.ToList();
        // The fields must follow the heading directly, in this order, with no other line between
        // them.
        int session = log.IndexOf("Session tracked successfully!");
        Assert.Equal("Message: Session tracked", log[session + 1]);
        Assert.StartsWith("Timestamp: ", log[session + 2], StringComparison.Ordinal);
        Assert.Equal("Adid: local-adid", log[session + 3]);
        int attribution = log.IndexOf("Attribution changed!");
        Assert.Equal(
            ["Tracker name: Organic", "Network: Organic", "ADID: local-adid"],
            log.Skip(attribution + 1).Take(3));
        Assert.Contains(log, l => l.Contains("started in Production", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_token_is_reported_as_a_failed_session()
    {
        AttributionManager manager = _f.Add<AttributionManager>();
        // Set after Add but before the first step, so the manager has to read its token no earlier
        // than that.
        manager.appToken = "Not-A-Token";
        _f.World.Steps(3);

        List<string> log = _f.Log.ToList();
        int failed = log.IndexOf("Session tracking failed!");
        Assert.Equal("Message: Invalid app token", log[failed + 1]);
        Assert.Equal("WillRetry: False", log[failed + 3]);
    }

    [Fact]
    public void No_key_token_or_ad_unit_is_ever_logged_whole()
    {
        _f.Add<AttributionManager>();
        _f.Add<AnalyticsStartup>();
        _f.Add<AppOpenAdManager>();
        // One manager runs in test mode and one does not, which gives both keys a chance to reach
        // the log.
        _f.Add<ManagerAds>().enableTestMode = true;
        _f.Add<ManagerAds>();
        _f.Seconds(6);
        _f.Seconds(3);
        _f.CloseAd();

        // These two checks guard against an empty success: an ad was really displayed and the key
        // was really logged in masked form, so the absence of the whole values below means
        // something.
        Assert.Contains(_f.Log, l => l.Contains("Displayed app open ad", StringComparison.Ordinal));
        Assert.Contains(_f.Log, l => l.Contains(SdkSettings.Mask(AdsFixture.AppKey), StringComparison.Ordinal));
        foreach (string secret in new[] { AdsFixture.AppKey, AdsFixture.TestKey, AdsFixture.UnitId, AdsFixture.Token })
        {
            Assert.DoesNotContain(_f.Log, l => l.Contains(secret, StringComparison.Ordinal));
        }
    }
}
