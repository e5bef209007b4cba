using System.Numerics;
using System.Text.Json.Nodes;
using Wavefire.Content.Maps;
using Wavefire.Content.Templates;
using Wavefire.Platform.Rendering;

namespace Wavefire.MapGen;

/// <summary>Describes one map: its groups, solid scenery, decoration, materials and spawn points.</summary>
/// <remarks>
/// Positions given to the helpers are ground points (the bottom centre of a piece); sizes are full
/// extents. Solid pieces carry a mesh, a solid box volume and a navigation obstacle on one scaled node,
/// so a see-through wall later finds its renderer and its volume together.
/// </remarks>
internal sealed class MapBuilder
{
    private readonly Dictionary<string, JsonObject> _materials = new(StringComparer.Ordinal);
    private readonly List<Footprint> _solids = [];

    public MapBuilder(MapArena arena, int seed)
    {
        Arena = arena;
        Random = new Random(seed);
        Root = new NodePlan(null);
        Ground = Root.Child("Ground");
        Walls = Root.Child("Walls");
        Cover = Root.Child("Cover");
        Props = Root.Child("Props");
        BossSpawnPos = Root.Child("BossSpawnPos");
        EnemySpawnPos = Root.Child("EnemySpawnPos");
    }

    public MapArena Arena { get; }

    /// <summary>A fixed-seed source for scattered decoration, so a rebuild writes the same files.</summary>
    public Random Random { get; }

    public NodePlan Root { get; }

    public NodePlan Ground { get; }

    public NodePlan Walls { get; }

    public NodePlan Cover { get; }

    public NodePlan Props { get; }

    public NodePlan BossSpawnPos { get; }

    public NodePlan EnemySpawnPos { get; }

    public IReadOnlyDictionary<string, JsonObject> Materials => _materials;

    public IReadOnlyList<Footprint> Solids => _solids;

    /// <summary>The height above which trims hide the character: over its head and over the bullets' flight.</summary>
    public const float TrimFloor = 2f;

    /// <summary>Declares a material of this map and returns its resource path.</summary>
    public string Material(string name, string hex, string? emission = null)
    {
        string path = $"Maps/Materials/{Arena.Name}/{name}";
        var json = new JsonObject { ["Name"] = $"{Arena.Name}_{name}", ["Color"] = Json.Colour(Color.FromHex(hex)) };
        if (emission != null)
        {
            json["Emission"] = Json.Colour(Color.FromHex(emission));
        }

        _materials[path] = json;
        return path;
    }

    /// <summary>A solid piece: it is drawn, stops bodies and bullets, and is cut out of the walkable ground.</summary>
    public NodePlan Solid(NodePlan group, string name, PrimitiveShape shape, Vector3 at, Vector3 size, string material, float yaw = 0f)
    {
        NodePlan node = Deco(group, name, shape, at, size, material, yaw);
        node.Layer = GameLayers.Environment;
        node.With("BoxCollider");
        node.With("NavObstacle");

        // Scenery stops bullets and turns see-through while it hides the character from the camera.
        node.With("EnvironmentReciver");
        node.With("Evironment");
        node.With("EnvironmentMaterial", new JsonObject { ["NewMaterial"] = Material("SeeThrough", "#E6EEF55C") });
        _solids.Add(new Footprint(name, new Vector2(at.X, at.Z), new Vector2(size.X, size.Z), yaw));
        return node;
    }

    /// <summary>An undrawn solid volume under drawn pieces that are too many or too round to carry one each (sandbags, rubble).</summary>
    public NodePlan Blocker(NodePlan group, string name, Vector3 at, Vector3 size, float yaw = 0f)
    {
        NodePlan node = group.Child(name);
        node.Layer = GameLayers.Environment;
        node.Position = at + new Vector3(0f, size.Y * 0.5f, 0f);
        node.Rotation = new Vector3(0f, yaw, 0f);
        node.Scale = size;
        node.With("BoxCollider");
        node.With("NavObstacle");

        // Scenery stops bullets and turns see-through while it hides the character from the camera.
        node.With("EnvironmentReciver");
        node.With("Evironment");
        node.With("EnvironmentMaterial", new JsonObject { ["NewMaterial"] = Material("SeeThrough", "#E6EEF55C") });
        _solids.Add(new Footprint(name, new Vector2(at.X, at.Z), new Vector2(size.X, size.Z), yaw));
        return node;
    }

    /// <summary>A drawn piece over a solid one (a wall's top, a canopy) that turns see-through with it.</summary>
    /// <remarks>
    /// Seen from above, such pieces hide the character as much as the solid does. Their volume is a
    /// trigger that only covers what lies above <see cref="TrimFloor"/>, so nothing walks into it and
    /// shots fired under a canopy fly on.
    /// </remarks>
    public NodePlan Trim(NodePlan group, string name, PrimitiveShape shape, Vector3 at, Vector3 size, string material, float yaw = 0f)
    {
        NodePlan node = Deco(group, name, shape, at, size, material, yaw);
        node.Layer = GameLayers.Environment;
        float bottom = Math.Clamp((TrimFloor - node.Position.Y) / size.Y, -0.5f, 0.5f);
        node.With("BoxCollider", new JsonObject
        {
            ["IsTrigger"] = true,
            ["Center"] = Json.Vector(new Vector3(0, (bottom + 0.5f) * 0.5f, 0)),
            ["Size"] = Json.Vector(new Vector3(1, 0.5f - bottom, 1)),
        });
        node.With("EnvironmentReciver");
        node.With("Evironment");
        node.With("EnvironmentMaterial", new JsonObject { ["NewMaterial"] = Material("SeeThrough", "#E6EEF55C") });
        return node;
    }

    /// <summary>A piece that is only drawn: markings, tufts, bands on the sides of solid pieces.</summary>
    public NodePlan Deco(NodePlan group, string name, PrimitiveShape shape, Vector3 at, Vector3 size, string material, float yaw = 0f)
    {
        NodePlan node = group.Child(name);
        float lift = shape == PrimitiveShape.Plane ? 0f : size.Y * 0.5f;
        node.Position = at + new Vector3(0f, lift, 0f);
        node.Rotation = new Vector3(0f, yaw, 0f);
        node.Scale = size;
        node.With("MeshRenderer", new JsonObject { ["Shape"] = shape.ToString(), ["Material"] = material });
        return node;
    }

    /// <summary>A round soft shadow on the ground, to seat props visually.</summary>
    public void Shadow(NodePlan group, Vector3 at, float diameter, float alpha = 0.25f)
    {
        NodePlan node = group.Child("Shadow");
        node.Position = at + new Vector3(0f, 0.015f, 0f);
        node.Rotation = new Vector3(90f, 0f, 0f);
        node.Scale = new Vector3(diameter, diameter, 1f);
        node.With("SpriteRenderer", new JsonObject
        {
            ["Shape"] = "Circle",
            ["Color"] = Json.Colour(new Color(0.02f, 0.03f, 0.05f, alpha)),
        });
    }

    public void EnemyPoint(float x, float z) => Point(EnemySpawnPos, "EnemyPoint", x, z);

    /// <summary>Enemy points fanned out in the four corners, each a little farther from the centre than the one before.</summary>
    /// <remarks>
    /// Enemies come from the nearest point at least 35 away. Corners at one distance tie for a character
    /// near the centre and the last listed wins every time; staggered distances, dealt to the corners in
    /// turn, let a step or two near the centre hand the next spawn to another corner.
    /// </remarks>
    public void CornerFan(int perCorner, float nearest, float step)
    {
        int[] turn = [0, 2, 1, 3];
        for (int k = 0; k < perCorner; k++)
        {
            for (int c = 0; c < 4; c++)
            {
                float radius = nearest + (step * ((4 * k) + turn[c]));
                float sway = ((k + c) % 2 == 0 ? -2f : 2f) * (k + 1) / perCorner;
                float angle = (45f + (90f * c) + sway) * MathF.PI / 180f;
                EnemyPoint(MathF.Round(radius * MathF.Cos(angle), 2), MathF.Round(radius * MathF.Sin(angle), 2));
            }
        }
    }

    public void BossPoint(float x, float z) => Point(BossSpawnPos, "BossPoint", x, z);

    /// <summary>A floor slab whose top is at height 0, with an apron beyond the walls so the edge never shows.</summary>
    public void Floor(string material, string apron, float wall)
    {
        var size = new Vector3(Arena.Width + (wall * 2), 0.5f, Arena.Depth + (wall * 2));
        Deco(Ground, "Floor", PrimitiveShape.Cube, new Vector3(0, -0.5f, 0), size, material);
        Deco(Ground, "Apron", PrimitiveShape.Cube, new Vector3(0, -1.2f, 0), size + new Vector3(40f, 0, 40f), apron);
    }

    /// <summary>Four boundary walls of segments about <paramref name="segment"/> long, just outside the walkable rectangle.</summary>
    public void Boundary(float thickness, float height, float segment, string material, Action<Vector3, bool>? post = null)
    {
        float hw = Arena.HalfWidth;
        float hd = Arena.HalfDepth;
        Side("North", new Vector2(-hw - thickness, hd + (thickness * 0.5f)), new Vector2(hw + thickness, hd + (thickness * 0.5f)));
        Side("South", new Vector2(-hw - thickness, -hd - (thickness * 0.5f)), new Vector2(hw + thickness, -hd - (thickness * 0.5f)));
        Side("East", new Vector2(hw + (thickness * 0.5f), -hd), new Vector2(hw + (thickness * 0.5f), hd));
        Side("West", new Vector2(-hw - (thickness * 0.5f), -hd), new Vector2(-hw - (thickness * 0.5f), hd));

        void Side(string side, Vector2 from, Vector2 to)
        {
            float length = Vector2.Distance(from, to);
            int count = Math.Max(1, (int)MathF.Round(length / segment));
            bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
            for (int i = 0; i < count; i++)
            {
                Vector2 a = Vector2.Lerp(from, to, i / (float)count);
                Vector2 b = Vector2.Lerp(from, to, (i + 1) / (float)count);
                Vector2 mid = (a + b) * 0.5f;
                float piece = length / count;
                Vector3 size = alongX ? new Vector3(piece, height, thickness) : new Vector3(thickness, height, piece);
                Solid(Walls, $"Wall{side}{i}", PrimitiveShape.Cube, new Vector3(mid.X, 0, mid.Y), size, material);
                post?.Invoke(new Vector3(a.X, 0, a.Y), alongX);
            }

            post?.Invoke(new Vector3(to.X, 0, to.Y), alongX);
        }
    }

    private static void Point(NodePlan group, string name, float x, float z)
    {
        NodePlan point = group.Child($"{name}{group.Children.Count}");
        point.Position = new Vector3(x, 0f, z);
    }
}
