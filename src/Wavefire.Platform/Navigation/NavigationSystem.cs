namespace Wavefire.Platform.Navigation;

/// <summary>Navigation surfaces and agents.</summary>
public sealed class NavigationSystem
{
    private readonly World _world;

    internal NavigationSystem(World world)
    {
        _world = world;
    }

    internal void Step(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
