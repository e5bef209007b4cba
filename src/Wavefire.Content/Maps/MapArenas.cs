namespace Wavefire.Content.Maps;

/// <summary>The maps of the game and their walkable rectangles, shared by the map files and the navigation surfaces.</summary>
/// <remarks>
/// Arenas are wide enough that a spawn point near a corner is always 35 units or more from somewhere
/// the character can stand, so enemies can appear out of sight.
/// </remarks>
public static class MapArenas
{
    /// <summary>The grassy courtyard.</summary>
    public static readonly MapArena Map1 = new("Map1", 60f, 60f);

    /// <summary>The desert outpost.</summary>
    public static readonly MapArena Map2 = new("Map2", 64f, 64f);

    /// <summary>The neon industrial yard.</summary>
    public static readonly MapArena Map3 = new("Map3", 68f, 60f);

    /// <summary>Every map, in shop order.</summary>
    public static IReadOnlyList<MapArena> All { get; } = [Map1, Map2, Map3];
}
