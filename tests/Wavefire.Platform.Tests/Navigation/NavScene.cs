/*
 * Builds the pieces the navigation tests put together: a flat square floor, a box obstacle and an
 * agent, each a real component on a node of the given world. A floor or box goes under a parent
 * when one is given, so a test can switch it on and off with a whole map; otherwise its node is
 * made directly in the world. The distance helpers measure on the X and Z axes, which lets the
 * tests compare ground positions.
 */
using System.Numerics;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Navigation;

/// <summary>Small navigation fixtures built from real nodes and components.</summary>
internal static class NavScene
{
    public static NavSurface Floor(World world, float size = 20f, Node? parent = null, string name = "Floor")
    {
        Node node = parent?.AddChild(name) ?? new Node(world, name);
        var surface = node.AddComponent<NavSurface>();
        surface.Size = new Vector3(size, 0, size);
        return surface;
    }

    public static NavObstacle Box(World world, Vector3 position, Vector3 size, float yawDegrees = 0, Node? parent = null)
    {
        Node node = parent?.AddChild("Box") ?? new Node(world, "Box");
        node.Position = position;
        node.Rotation = MathUtil.Euler(0, yawDegrees, 0);
        var obstacle = node.AddComponent<NavObstacle>();
        obstacle.Size = size;
        return obstacle;
    }

    public static NavAgent Agent(World world, Vector3 position, Vector3? destination = null)
    {
        var node = new Node(world, "Agent");
        node.Position = position;
        var agent = node.AddComponent<NavAgent>();
        if (destination is { } d)
        {
            agent.Destination = d;
        }

        return agent;
    }

    /// <summary>Ground distance from a point to an obstacle's box (zero inside), for boxes of unit scale.</summary>
    public static float GroundDistance(NavObstacle obstacle, Vector3 point)
    {
        // Taking the point into the box's own space undoes its yaw, so each axis can be measured
        // by itself. For a 30 by 1 wall at the origin, the point (0, 0, -5) gives dx = 0 and dz =
        // 5 - 0.5 = 4.5.
        Vector3 local = obstacle.Node.InverseTransformPoint(point) - obstacle.Center;
        Vector3 half = obstacle.Size * 0.5f;
        float dx = MathF.Max(MathF.Abs(local.X) - half.X, 0);
        float dz = MathF.Max(MathF.Abs(local.Z) - half.Z, 0);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    public static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
