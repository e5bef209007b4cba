namespace Wavefire.Platform.Ui;

/// <summary>Canvases, pointer input and the overlay.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world)
    {
        _world = world;
    }

    internal void BeginFrame()
    {
        _ = _world;
    }

    internal void BeginOverlay()
    {
    }
}
