/*
 * Assembles scenery by making several MapBuilder calls per piece, usually one solid or undrawn
 * blocking volume plus drawn parts around it. Nothing is stored here: parts go into the group the
 * caller passes, or into map.Ground for Patch and Disc. A Vector2 on the ground holds world x and
 * z, which At turns into a point at y 0. Yaw is in degrees, with 0 along +z and 90 along +x, and
 * Run, Sandbags and Polar must agree on this.
 */
using System.Numerics;
using Wavefire.Platform.Rendering;

namespace Wavefire.MapGen;

/// <summary>Composite scenery made of a solid core and drawn trims, shared by the maps.</summary>
internal static class Pieces
{
    /// <summary>A box with two darker bands and a lid seam.</summary>
    public static void Crate(MapBuilder map, NodePlan group, string name, Vector3 at, Vector3 size, float yaw, string body, string band)
    {
        map.Solid(group, name, PrimitiveShape.Cube, at, size, body, yaw);
        // The bands are 0.04 wider than the body in x and z, so they stand 0.02 proud on each
        // side; faces at the same depth would flicker. Thickness and offsets follow the height: a
        // crate 2 high gets bands 0.2 thick, raised by 0.24 and 1.56.
        var trim = new Vector3(size.X + 0.04f, size.Y * 0.1f, size.Z + 0.04f);
        map.Deco(group, name + "Band", PrimitiveShape.Cube, at + new Vector3(0, size.Y * 0.12f, 0), trim, band, yaw);
        map.Deco(group, name + "Band", PrimitiveShape.Cube, at + new Vector3(0, size.Y * 0.78f, 0), trim, band, yaw);
    }

    /// <summary>A round column on a square base with a square cap.</summary>
    public static void Pillar(MapBuilder map, NodePlan group, string name, Vector3 at, float diameter, float height, string stone, string cap)
    {
        // Base and cap widths scale with the diameter, but their thicknesses are fixed, so a thin
        // pillar keeps equally thick slabs.
        map.Deco(group, name + "Base", PrimitiveShape.Cube, at, new Vector3(diameter * 1.35f, 0.35f, diameter * 1.35f), cap);
        map.Solid(group, name, PrimitiveShape.Cylinder, at, new Vector3(diameter, height, diameter), stone);
        map.Trim(group, name + "Cap", PrimitiveShape.Cube, at + new Vector3(0, height, 0), new Vector3(diameter * 1.4f, 0.3f, diameter * 1.4f), cap);
        map.Shadow(group, at, diameter * 2.2f);
    }

    /// <summary>A trunk that stops things under a canopy of two spheres.</summary>
    public static void Tree(MapBuilder map, NodePlan group, string name, Vector3 at, float height, string trunk, string leaves, string light)
    {
        map.Solid(group, name, PrimitiveShape.Cylinder, at, new Vector3(0.7f, height * 0.55f, 0.7f), trunk);
        // Equal to the trunk's height. For a tree 5 high it is 2.75, and the lower crown is placed
        // at 2.25, below the trunk's top, so the two overlap without a gap.
        float r = height * 0.55f;
        map.Trim(group, name + "Crown", PrimitiveShape.Sphere, at + new Vector3(0, height * 0.45f, 0), new Vector3(r * 1.6f, r * 1.3f, r * 1.6f), leaves);
        map.Trim(group, name + "Crown", PrimitiveShape.Sphere, at + new Vector3(r * 0.3f, height * 0.75f, -r * 0.2f), new Vector3(r, r * 0.9f, r), light);
        map.Shadow(group, at, r * 2f, 0.3f);
    }

    /// <summary>A straight solid run from <paramref name="from"/> to <paramref name="to"/> with a lighter top.</summary>
    public static void Run(MapBuilder map, NodePlan group, string name, Vector2 from, Vector2 to, float width, float height, string body, string top)
    {
        Vector2 mid = (from + to) * 0.5f;
        Vector2 d = to - from;
        // X comes first in Atan2 because the box's length lies along local z: a run towards (0, 4)
        // gives 0 degrees, one towards (4, 0) gives 90.
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        var at = new Vector3(mid.X, 0, mid.Y);
        map.Solid(group, name, PrimitiveShape.Cube, at, new Vector3(width, height, d.Length()), body, yaw);
        // The top shares the body's midpoint and is 0.2 shorter, which leaves 0.1 of the body
        // showing at each end.
        map.Trim(group, name + "Top", PrimitiveShape.Cube, at + new Vector3(0, height, 0), new Vector3(width * 0.8f, 0.12f, d.Length() - 0.2f), top, yaw);
    }

    /// <summary>An upright drum with two rims.</summary>
    public static void Barrel(MapBuilder map, NodePlan group, string name, Vector3 at, string body, string rim)
    {
        map.Solid(group, name, PrimitiveShape.Cylinder, at, new Vector3(0.9f, 1.2f, 0.9f), body);
        // Rims are 0.96 across against the drum's 0.9, so they stand out by 0.03 all round.
        map.Deco(group, name + "Rim", PrimitiveShape.Cylinder, at + new Vector3(0, 0.22f, 0), new Vector3(0.96f, 0.08f, 0.96f), rim);
        map.Deco(group, name + "Rim", PrimitiveShape.Cylinder, at + new Vector3(0, 0.92f, 0), new Vector3(0.96f, 0.08f, 0.96f), rim);
    }

    /// <summary>A wall of sandbags two layers high, staggered, over one undrawn solid volume.</summary>
    public static void Sandbags(MapBuilder map, NodePlan group, string name, Vector2 from, Vector2 to, string bag, string dark)
    {
        Vector2 d = to - from;
        float length = d.Length();
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        Vector2 mid = (from + to) * 0.5f;
        // One box blocks for the whole wall and reaches 0.2 past each end point, so the bags below
        // are only drawn.
        map.Blocker(group, name, At(mid), new Vector3(1.1f, 1.1f, length + 0.4f), yaw);
        // Bags sit about 1.05 apart, with one more bag than gaps. A 4.2 long wall has 4 gaps and 5
        // bags. The count is at least 2, which keeps the division by count - 1 valid.
        int count = Math.Max(1, (int)MathF.Round(length / 1.05f)) + 1;
        for (int layer = 0; layer < 2; layer++)
        {
            int bags = count - layer;
            for (int i = 0; i < bags; i++)
            {
                // The upper layer has one bag fewer and is shifted by half a gap. With 5 bags
                // below at t = 0, 0.25 up to 1, the 4 above sit at 0.125, 0.375, 0.625 and 0.875,
                // over the joints.
                float t = bags == 1 ? 0.5f : (i + (layer * 0.5f)) / (count - 1);
                Vector2 p = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
                var at = new Vector3(p.X, 0.28f + (layer * 0.5f), p.Y);
                // Every third bag is dark, and adding the layer shifts the pattern: bags 0 and 3
                // below, bag 2 above.
                map.Deco(group, "Bag", PrimitiveShape.Sphere, at - new Vector3(0, 0.28f, 0), new Vector3(0.9f, 0.56f, 1.25f), (i + layer) % 3 == 0 ? dark : bag, yaw);
            }
        }
    }

    /// <summary>A boulder of two or three squashed spheres over one solid volume.</summary>
    public static void Rock(MapBuilder map, NodePlan group, string name, Vector2 at, float size, float yaw, string rock, string light)
    {
        map.Blocker(group, name, At(at), new Vector3(size * 0.9f, size * 0.6f, size * 0.75f), yaw);
        map.Deco(group, name + "Body", PrimitiveShape.Sphere, At(at) - new Vector3(0, size * 0.12f, 0), new Vector3(size, size * 0.8f, size * 0.85f), rock, yaw);
        // The offset's angle includes yaw, so the smaller sphere keeps its place on the body when
        // the rock is turned.
        map.Deco(group, name + "Top", PrimitiveShape.Sphere, At(at + Polar(size * 0.18f, yaw + 40f)) + new Vector3(0, size * 0.25f, 0), new Vector3(size * 0.6f, size * 0.45f, size * 0.55f), light, yaw + 25f);
        map.Shadow(group, At(at), size * 1.3f, 0.22f);
    }

    /// <summary>A flat patch laid just above the floor (paths, markings, mosaics).</summary>
    public static void Patch(MapBuilder map, string name, Vector2 center, Vector2 size, string material, float height = 0.02f, float yaw = 0f) =>
        map.Deco(map.Ground, name, PrimitiveShape.Cube, new Vector3(center.X, -0.05f + height, center.Y), new Vector3(size.X, 0.1f, size.Y), material, yaw);

    /// <summary>A flat disc laid just above the floor.</summary>
    public static void Disc(MapBuilder map, string name, Vector2 center, float diameter, string material, float height = 0.02f) =>
        map.Deco(map.Ground, name, PrimitiveShape.Cylinder, new Vector3(center.X, -0.05f + height, center.Y), new Vector3(diameter, 0.1f, diameter), material);

    /// <summary>
    /// Measured from +z towards +x, matching yaw rather than the usual angle from the x axis:
    /// Polar(2, 90) is about (2, 0).
    /// </summary>
    public static Vector2 Polar(float radius, float degrees) =>
        new(radius * MathF.Sin(degrees * MathF.PI / 180f), radius * MathF.Cos(degrees * MathF.PI / 180f));

    public static Vector3 At(float x, float z) => new(x, 0, z);

    public static Vector3 At(Vector2 p) => new(p.X, 0, p.Y);
}
