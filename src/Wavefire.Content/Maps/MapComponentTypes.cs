using Wavefire.Game;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;

namespace Wavefire.Content.Maps;

/// <summary>The component types that map files may name.</summary>
public static class MapComponentTypes
{
    /// <summary>Lets the map files under "Maps/" create their meshes, solid volumes, navigation obstacles and see-through scenery.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Resources.RegisterComponentType<MeshRenderer>();
        world.Resources.RegisterComponentType<SpriteRenderer>();
        world.Resources.RegisterComponentType<BoxCollider>();
        world.Resources.RegisterComponentType<NavObstacle>();
        world.Resources.RegisterComponentType<EnvironmentReciver>();
        world.Resources.RegisterComponentType<Evironment>();
        world.Resources.RegisterComponentType<EnvironmentMaterial>();
    }
}
