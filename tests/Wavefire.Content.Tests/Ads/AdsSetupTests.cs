/*
 * Loads the gameplay scene twice in one world and checks that the advert and analytics services
 * from the first load are still the only ones.
 */
using Wavefire.Content.Scenes.Ads;
using Wavefire.Game;

namespace Wavefire.Content.Tests.Ads;

public sealed class AdsSetupTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void Reloading_the_gameplay_scene_keeps_the_one_ad_set_and_builds_no_second()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(3);
        // Kept from the first load, so that the check after the second compares the object itself
        // and not just its presence.
        ManagerAds first = ManagerAds.ins!;

        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(3);

        Assert.Same(first, ManagerAds.ins);
        Node root = Assert.Single(_world.Roots, r => r.Name == AdsSetup.RootName);
        // The comparison is ordered, so adding, renaming or reordering a child of the root fails
        // here.
        Assert.Equal(["ManagerAds", "AppOpenAdManager", "AnalyticsStartup", "AttributionManager"], root.Children.Select(c => c.Name));
        Assert.Same(AppOpenAdManager.ins, root.GetComponentInChildren<AppOpenAdManager>());
        Assert.True(_world.Sdk.Ads.IsInitialized);
        Assert.True(_world.Sdk.Attribution.IsStarted);
    }
}
