using System.Text.Json;
using Wavefire.Platform.Sdk;

namespace Wavefire.Game.Tests.Ads;

/// <summary>A headless world with SDK settings of known secrets, and readers for what the SDK stand-ins wrote.</summary>
public sealed class AdsFixture : IDisposable
{
    public const string AppKey = "a1b2c3d4";
    public const string TestKey = "9e8d7c6b";
    public const string UnitId = "ca-app-pub-1234567890123456/0987654321";
    public const string Token = "q7w8e9r0t1y2";

    public AdsFixture()
    {
        World = TestWorld.Create();
        Directory.CreateDirectory(World.Options.ConfigFolder!);
        File.WriteAllText(
            Path.Combine(World.Options.ConfigFolder!, SdkServices.SettingsFileName),
            $$"""
            { "appKey": "{{AppKey}}", "testAppKey": "{{TestKey}}", "appOpenAdUnitId": "{{UnitId}}", "attributionAppToken": "{{Token}}",
              "adLoadDelaySeconds": 1.0, "interstitialSeconds": 3.0, "rewardedSeconds": 5.0 }
            """);
    }

    public World World { get; }

    public AdService Ads => World.Sdk.Ads;

    public IEnumerable<string> Log => TestWorld.Log(World).Lines.Select(l => l.Message);

    /// <summary>A root node named after <typeparamref name="T"/> carrying it.</summary>
    public T Add<T>()
        where T : Component, new() => new Node(World, typeof(T).Name).AddComponent<T>();

    /// <summary>A manager started and given time to load its first ads.</summary>
    public ManagerAds StartedManager()
    {
        ManagerAds ads = Add<ManagerAds>();
        Seconds(1.1);
        return ads;
    }

    /// <summary>Steps whole 0.02 s frames for about <paramref name="seconds"/> (real and, at scale 1, scaled time).</summary>
    public void Seconds(double seconds) => World.StepFrames((int)Math.Round(seconds / 0.02), 0.02);

    /// <summary>Closes the full-screen ad and lets its events arrive.</summary>
    public void CloseAd()
    {
        Assert.True(Ads.Showing!.Close());
        World.Steps(2);
    }

    /// <summary>The analytics events written so far, as (name, params object).</summary>
    public List<(string Event, JsonElement Params)> AnalyticsEvents() =>
        Lines(AnalyticsService.FileName).Select(e => (e.GetProperty("event").GetString()!, e.GetProperty("params"))).ToList();

    /// <summary>The attribution revenue records written so far.</summary>
    public List<JsonElement> RevenueRecords() => Lines(AttributionService.FileName);

    public void Dispose() => World.Shutdown();

    private List<JsonElement> Lines(string file)
    {
        string path = World.Storage.PathOf(file);
        return !File.Exists(path) ? [] : File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }
}
