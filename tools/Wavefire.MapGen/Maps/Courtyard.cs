/*
 * Describes the Map1 arena by filling a MapBuilder and returning it. Build registers each material
 * before use, because the string it gets back is what the helpers paint with, then adds floor,
 * walls, cover, props and spawn points. The helpers share no fields and affect one another only
 * through the builder. Tufts tests map.Solids as filled so far, so it has to follow the calls that
 * add solid pieces. In Vector2 ground positions, Y is the world Z.
 */
using System.Numerics;
using Wavefire.Content.Maps;
using Wavefire.Platform.Rendering;
using static Wavefire.MapGen.Pieces;

namespace Wavefire.MapGen.Maps;

/// <summary>Map1: a walled grass courtyard with stone paths, a ring of pillars, hedges, trees and crates.</summary>
internal static class Courtyard
{
    public static MapBuilder Build()
    {
        var map = new MapBuilder(MapArenas.Map1, seed: 11);
        string grass = map.Material("Grass", "#6FA35A");
        string grassDark = map.Material("GrassDark", "#64984F");
        string apron = map.Material("Meadow", "#5A8747");
        string path = map.Material("Path", "#CFC09B");
        string pathEdge = map.Material("PathEdge", "#B3A27E");
        string mosaic = map.Material("Mosaic", "#C9795A");
        string wall = map.Material("Wall", "#E8DBC0");
        string cap = map.Material("WallCap", "#B9AC95");
        string stone = map.Material("Stone", "#D3CEC4");
        string wood = map.Material("Wood", "#C98D4F");
        string woodDark = map.Material("WoodDark", "#8C5C31");
        string hedge = map.Material("Hedge", "#3E7A3B");
        string hedgeTop = map.Material("HedgeTop", "#4F9146");
        string trunk = map.Material("Trunk", "#7A5536");
        string leaves = map.Material("Leaves", "#4C9846");
        string leavesLight = map.Material("LeavesLight", "#6BB35B");
        string[] flowers = [map.Material("FlowerGold", "#F4C44F"), map.Material("FlowerRose", "#E86B6B"), map.Material("FlowerLilac", "#B07CDB")];

        map.Floor(grass, apron, wall: 1.2f);
        Lawn(map, grassDark);
        Paths(map, path, pathEdge, mosaic);
        // 1.2 repeats the wall value given to Floor, so the two change together. The callback
        // dresses each spot it is handed with a post 3 high, above the 2.4 wall, and a wider cap
        // that starts at 3 and so rests on it.
        map.Boundary(1.2f, 2.4f, 10f, wall, (at, alongX) =>
        {
            map.Solid(map.Walls, "Post", PrimitiveShape.Cube, at, new Vector3(1.7f, 3f, 1.7f), cap);
            map.Trim(map.Walls, "PostCap", PrimitiveShape.Cube, at + new Vector3(0, 3f, 0), new Vector3(2f, 0.25f, 2f), stone);
        });

        // A ring of columns around the plaza, off the paths.
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees keeps the columns off both axes: the nearest stand about
            // 4.8 away, while the path edging reaches only 2.3.
            Pillar(map, map.Cover, $"Pillar{i}", At(Polar(12.5f, 22.5f + (45f * i))), 1.4f, 3.4f, stone, cap);
        }

        Hedges(map, hedge, hedgeTop);
        Crates(map, wood, woodDark);
        Trees(map, trunk, leaves, leavesLight);
        Beds(map, flowers, woodDark);
        Benches(map, wood, woodDark);
        Tufts(map, map.Material("Tuft", "#5C9A49"), map.Material("Pebble", "#B8B3A8"));

        // 35.3 and 0.3 lie just above MapCheck's FarSpawn of 35 and TieMargin of 0.25. The points
        // added by hand below are 26.5 or about 29.5 from the start, under 35, so their equal
        // distances do not count as ties.
        map.CornerFan(3, 35.3f, 0.3f);
        foreach (Vector2 p in (Vector2[])[new(0, 26.5f), new(0, -26.5f), new(26.5f, 0), new(-26.5f, 0), new(-14, 26), new(14, -26)])
        {
            map.EnemyPoint(p.X, p.Y);
        }

        map.BossPoint(0, 19);
        map.BossPoint(19, -4);
        map.BossPoint(-18, 4);
        return map;
    }

    /// <summary>
    /// Darkens alternate cells of a 6 by 6 grid. Centres run from -25 to 25 in steps of 10, so the
    /// grid covers -30 to 30 each way, and even sums of x and z pick 18 of the 36 cells.
    /// </summary>
    private static void Lawn(MapBuilder map, string dark)
    {
        for (int x = 0; x < 6; x++)
        {
            for (int z = 0; z < 6; z++)
            {
                if ((x + z) % 2 == 0)
                {
                    Patch(map, "Lawn", new Vector2(-25 + (10 * x), -25 + (10 * z)), new Vector2(10, 10), dark, 0.005f);
                }
            }
        }
    }

    /// <summary>
    /// Stacks flat layers, with heights rising from the path strips at 0.03 to the mosaic rays at
    /// 0.08, so that each covers part of what lies below. The strips leave 0.4 of edging on either
    /// side, and the plaza disc hides their crossing. Overlapping materials at one height would
    /// flicker.
    /// </summary>
    private static void Paths(MapBuilder map, string path, string edge, string mosaic)
    {
        Patch(map, "PathEdgeX", Vector2.Zero, new Vector2(60, 4.6f), edge);
        Patch(map, "PathEdgeZ", Vector2.Zero, new Vector2(4.6f, 60), edge);
        Patch(map, "PathX", Vector2.Zero, new Vector2(60, 3.8f), path, 0.03f);
        Patch(map, "PathZ", Vector2.Zero, new Vector2(3.8f, 60), path, 0.03f);
        Disc(map, "PlazaEdge", Vector2.Zero, 17.5f, edge, 0.04f);
        Disc(map, "Plaza", Vector2.Zero, 16.5f, path, 0.05f);
        Disc(map, "MosaicRing", Vector2.Zero, 7f, mosaic, 0.06f);
        Disc(map, "MosaicInner", Vector2.Zero, 5.6f, path, 0.07f);
        for (int i = 0; i < 4; i++)
        {
            // Each bar passes through the centre, so four bars at 0, 45, 90 and 135 degrees draw
            // eight rays.
            Patch(map, "MosaicRay", Vector2.Zero, new Vector2(0.5f, 5.4f), mosaic, 0.08f, 45f * i);
        }
    }

    private static void Hedges(MapBuilder map, string hedge, string top)
    {
        // L-shaped hedges in each quarter give lanes to dodge along without closing the corners.
        (Vector2 Corner, Vector2 A, Vector2 B)[] ls =
        [
            (new(-19, 17), new(-19, 11), new(-11, 17)),
            (new(19, 17), new(19, 11), new(11, 17)),
            (new(-19, -17), new(-19, -11), new(-11, -17)),
            (new(19, -17), new(19, -11), new(11, -17)),
        ];
        int n = 0;
        foreach ((Vector2 corner, Vector2 a, Vector2 b) in ls)
        {
            Run(map, map.Cover, $"Hedge{n++}", corner, a, 1.2f, 1.3f, hedge, top);
            // The second leg starts 0.6 from the corner, half the 1.2 thickness, so it begins at
            // the side of the first leg instead of inside it. For the corner (-19, 17) that is
            // (-18.4, 17).
            Run(map, map.Cover, $"Hedge{n++}", corner + (Vector2.Normalize(b - corner) * 0.6f), b, 1.2f, 1.3f, hedge, top);
        }
    }

    private static void Crates(MapBuilder map, string wood, string band)
    {
        (Vector2 At, float Yaw)[] clusters = [(new(-8, 22), 10f), (new(22, 6), -20f), (new(7, -21), 35f), (new(-22, -6), 5f), (new(23, 22), 15f), (new(-23, -22), -30f)];
        int n = 0;
        foreach ((Vector2 at, float yaw) in clusters)
        {
            // The smaller crates are placed at angles relative to the yaw, so they swing round
            // with the cluster. CrateTop sits at 1.8, the big crate's height, and has to follow if
            // that changes.
            Crate(map, map.Cover, $"Crate{n++}", At(at), new Vector3(1.8f), yaw, wood, band);
            Crate(map, map.Cover, $"Crate{n++}", At(at + Polar(1.9f, yaw + 90f)), new Vector3(1.3f), yaw + 12f, wood, band);
            Crate(map, map.Cover, $"Crate{n++}", At(at + Polar(1.6f, yaw + 200f)), new Vector3(1.1f), yaw - 25f, wood, band);
            map.Trim(map.Cover, "CrateTop", PrimitiveShape.Cube, At(at) + new Vector3(0, 1.8f, 0), new Vector3(1.1f), band, yaw + 30f);
            map.Shadow(map.Cover, At(at), 4.5f, 0.2f);
        }
    }

    private static void Trees(MapBuilder map, string trunk, string leaves, string light)
    {
        Vector2[] spots = [new(-25, 12), new(25, -12), new(-12, -25), new(12, 25), new(-26, -14), new(26, 13), new(-4, -26), new(4, 26)];
        for (int i = 0; i < spots.Length; i++)
        {
            Tree(map, map.Props, $"Tree{i}", At(spots[i]), 4.2f + (0.6f * (i % 3)), trunk, leaves, light);
        }
    }

    private static void Beds(MapBuilder map, string[] flowers, string edge)
    {
        Vector2[] beds = [new(-7, 7), new(7, 7), new(-7, -7), new(7, -7)];
        for (int b = 0; b < beds.Length; b++)
        {
            Vector2 bed = beds[b];
            map.Solid(map.Props, $"Bed{b}", PrimitiveShape.Cylinder, At(bed), new Vector3(3.2f, 0.3f, 3.2f), edge);
            for (int i = 0; i < 7; i++)
            {
                Vector2 p = bed + Polar(i == 0 ? 0 : 0.95f, i * 60f);
                // Sizes run from 0.45 to 0.6. These 28 draws come before those in Tufts, so
                // changing the number of beds or flowers also rearranges the tufts.
                float s = 0.45f + (0.15f * (float)map.Random.NextDouble());
                map.Deco(map.Props, "Flower", PrimitiveShape.Sphere, At(p) + new Vector3(0, 0.2f, 0), new Vector3(s), flowers[(i + b) % flowers.Length]);
            }
        }
    }

    /// <summary>Grass tufts and pebbles scattered over the lawns, off the paths and away from solid pieces.</summary>
    private static void Tufts(MapBuilder map, string tuft, string pebble)
    {
        int placed = 0;
        // A rejected point is not counted, so the tests below must leave enough open lawn for the
        // loop to reach 90.
        while (placed < 90)
        {
            var p = new Vector2((float)((map.Random.NextDouble() * 56) - 28), (float)((map.Random.NextDouble() * 56) - 28));
            if (MathF.Abs(p.X) < 3f || MathF.Abs(p.Y) < 3f || p.Length() < 9.5f || map.Solids.Any(s => s.DistanceTo(p) < 0.8f))
            {
                continue;
            }

            float yaw = (float)(map.Random.NextDouble() * 360);
            // Counts 3, 7, 11 and so on become pebbles, 22 of the 90; the rest are clumps of three
            // cones, 0.45, 0.57 and 0.69 tall.
            if (placed % 4 == 3)
            {
                map.Deco(map.Props, "Pebble", PrimitiveShape.Sphere, At(p) - new Vector3(0, 0.08f, 0), new Vector3(0.45f, 0.25f, 0.35f), pebble, yaw);
            }
            else
            {
                for (int k = 0; k < 3; k++)
                {
                    map.Deco(map.Props, "Tuft", PrimitiveShape.Cone, At(p + Polar(0.22f, yaw + (k * 120f))), new Vector3(0.24f, 0.45f + (0.12f * k), 0.24f), tuft);
                }
            }

            placed++;
        }
    }

    private static void Benches(MapBuilder map, string wood, string dark)
    {
        (Vector2 At, float Yaw)[] benches = [(new(-4.2f, 16), 0f), (new(4.2f, -16), 0f), (new(16, 4.2f), 90f), (new(-16, -4.2f), 90f)];
        int n = 0;
        foreach ((Vector2 at, float yaw) in benches)
        {
            // The seat is a slab raised 0.35, and the legs, 0.38 tall, reach slightly into it so
            // that no gap shows. They stand 0.9 either side along its 2.4 length, which lies at
            // yaw + 90.
            map.Solid(map.Props, $"Bench{n++}", PrimitiveShape.Cube, At(at) + new Vector3(0, 0.35f, 0), new Vector3(2.4f, 0.15f, 0.7f), wood, yaw);
            map.Deco(map.Props, "BenchLeg", PrimitiveShape.Cube, At(at + Polar(0.9f, yaw + 90f)), new Vector3(0.15f, 0.38f, 0.6f), dark, yaw);
            map.Deco(map.Props, "BenchLeg", PrimitiveShape.Cube, At(at + Polar(0.9f, yaw - 90f)), new Vector3(0.15f, 0.38f, 0.6f), dark, yaw);
        }
    }
}
