/*
 * Scatters the requested number of small props over the arena under one root node, cycling through
 * four shapes and drawing place, tint and yaw from the world's random source.
 */
using Wavefire.Content.Kit;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Desktop.Showcase;

/// <summary>Extra lit shapes scattered over the arena, for measuring frame time under load.</summary>
internal static class BenchField
{
    private static readonly PrimitiveShape[] Shapes = [PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone];

    public static void Build(World world, int count)
    {
        // Zero or a negative count leaves the scene untouched, without even an empty root.
        if (count <= 0)
        {
            return;
        }

        var root = new Node(world, "BenchField");
        // With a half side of 14 this is 26, so centres land within 13 of the middle, a unit
        // inside the walls.
        float span = (ShowcaseScene.HalfSize * 2f) - 2f;
        for (int i = 0; i < count; i++)
        {
            var position = new Vector3(world.Random.Range(-span / 2f, span / 2f), 0.3f, world.Random.Range(-span / 2f, span / 2f));
            var color = new Color(world.Random.Range(0.3f, 1f), world.Random.Range(0.3f, 1f), world.Random.Range(0.3f, 1f));
            SceneKit.Prop(world, root, "Bench", Shapes[i % Shapes.Length], position, new Vector3(0.6f), color, world.Random.Range(0f, 360f));
        }
    }
}
