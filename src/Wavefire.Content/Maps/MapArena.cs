namespace Wavefire.Content.Maps;

/// <summary>One map's walkable ground: a rectangle centred on the world origin, inside the boundary walls.</summary>
/// <param name="Name">The map's resource name under "Maps/", also its navigation surface's name.</param>
/// <param name="Width">The rectangle's extent along X.</param>
/// <param name="Depth">The rectangle's extent along Z.</param>
public sealed record MapArena(string Name, float Width, float Depth)
{
    /// <summary>Half of <see cref="Width"/>.</summary>
    public float HalfWidth => Width * 0.5f;

    /// <summary>Half of <see cref="Depth"/>.</summary>
    public float HalfDepth => Depth * 0.5f;
}
