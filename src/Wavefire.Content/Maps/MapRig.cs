using Wavefire.Game;
using Wavefire.Platform.Navigation;

namespace Wavefire.Content.Maps;

/// <summary>Builds the map manager's part of a scene: the node maps are placed under and the navigation surfaces.</summary>
/// <remarks>
/// The surfaces belong to the scene, not to the map files: one per map under "NavMeshTrans", named like
/// its map and switched off until the map manager switches on the one of the map it loads. Each bakes
/// only the obstacles under the map manager's node, so nothing else in the scene cuts holes in it.
/// </remarks>
public static class MapRig
{
    /// <summary>The map manager's node name.</summary>
    public const string ManagerName = "MapManager";

    /// <summary>The name of the surfaces' parent.</summary>
    public const string NavRootName = "NavMeshTrans";

    /// <summary>The grid cell of the surfaces, in world units.</summary>
    public const float CellSize = 0.5f;

    /// <summary>How far enemies' centres keep from walls and cover.</summary>
    public const float AgentRadius = 0.5f;

    /// <summary>Builds the rig into <paramref name="world"/> and returns its map manager.</summary>
    public static MapManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        MapManager manager = null!;
        world.Build(() =>
        {
            var node = new Node(world, ManagerName);
            var navRoot = new Node(world, NavRootName);
            foreach (MapArena arena in MapArenas.All)
            {
                NavSurface surface = navRoot.AddChild(arena.Name, active: false).AddComponent<NavSurface>();
                surface.Size = new Vector3(arena.Width, 0f, arena.Depth);
                surface.CellSize = CellSize;
                surface.AgentRadius = AgentRadius;
                surface.ObstacleRoot = node;
            }

            manager = node.AddComponent<MapManager>();
            manager.NavMeshTrans = navRoot;
        });
        return manager;
    }
}
