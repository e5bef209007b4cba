using Wavefire.Game;

namespace Wavefire.Content.Scenes.Ads;

/// <summary>Builds the ad manager, the app-open ads and the analytics, social and attribution start-up, once per run.</summary>
/// <remarks>
/// They all sit under one root kept across scene loads: the scene that builds them is reloaded on every
/// replay, and a second manager would take over the first (and a second start-up would show another
/// app-open ad), so a rebuild finds the kept ones and adds nothing.
/// </remarks>
public static class AdsSetup
{
    /// <summary>The kept root's name.</summary>
    public const string RootName = "Ads";

    /// <summary>Builds the ad objects into <paramref name="world"/> unless an earlier load kept them; returns the manager.</summary>
    public static ManagerAds Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Node? kept = world.FindByName(RootName);
        if (kept is { IsKept: true } && kept.GetComponentInChildren<ManagerAds>(true) is { } existing)
        {
            return existing;
        }

        var root = new Node(world, RootName);
        world.KeepAcrossLoads(root);
        ManagerAds ads = root.AddChild("ManagerAds").AddComponent<ManagerAds>();
        root.AddChild("AppOpenAdManager").AddComponent<AppOpenAdManager>();
        root.AddChild("AnalyticsStartup").AddComponent<AnalyticsStartup>();
        root.AddChild("AttributionManager").AddComponent<AttributionManager>();
        return ads;
    }
}
