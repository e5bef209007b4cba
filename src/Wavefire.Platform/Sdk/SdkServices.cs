namespace Wavefire.Platform.Sdk;

/// <summary>Stand-ins for the ad, analytics, attribution and social SDKs.</summary>
public sealed class SdkServices
{
    private readonly World _world;

    internal SdkServices(World world)
    {
        _world = world;
    }

    internal World World => _world;
}
