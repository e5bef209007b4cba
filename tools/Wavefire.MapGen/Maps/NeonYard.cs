/*
 * Describes the Map3 arena by creating a MapBuilder, registering materials, letting each helper
 * add one kind of piece, and returning the builder. Container draws a box on the ground and is
 * called again for a box stacked on it, with ContainerSize linking the two heights. Positions are
 * written out or computed from loop counters, and no code here draws on map.Random.
 */
using System.Numerics;
using Wavefire.Content.Maps;
using Wavefire.Platform.Rendering;
using static Wavefire.MapGen.Pieces;

namespace Wavefire.MapGen.Maps;

/// <summary>Map3: a night-time container yard on asphalt, lit by neon trims, lamp posts and painted lanes.</summary>
internal static class NeonYard
{
    /// <summary>
    /// X is the long side, Z the depth, and Y also the height at which a stacked box starts. The
    /// rib spacing and shadow size in Container are separate numbers and have to be adjusted with
    /// it.
    /// </summary>
    private static readonly Vector3 ContainerSize = new(6f, 2.6f, 2.5f);

    public static MapBuilder Build()
    {
        var map = new MapBuilder(MapArenas.Map3, seed: 33);
        string asphalt = map.Material("Asphalt", "#2C303B");
        string plate = map.Material("Plate", "#353A47");
        string apron = map.Material("Gravel", "#1D2028");
        string lane = map.Material("LaneYellow", "#E8C547", "#4A3C08");
        string steel = map.Material("Steel", "#3D4352");
        string steelDark = map.Material("SteelDark", "#2A2F3A");
        string cyan = map.Material("NeonCyan", "#5FF2FF", "#27C8E6");
        string pink = map.Material("NeonPink", "#FF5FC8", "#E0289E");
        string lime = map.Material("NeonLime", "#B6FF5F", "#6FD62A");
        (string Body, string Rib)[] boxes =
        [
            (map.Material("ContainerTeal", "#1F8C8C"), map.Material("RibTeal", "#166868")),
            (map.Material("ContainerMagenta", "#A8306B"), map.Material("RibMagenta", "#7C2250")),
            (map.Material("ContainerOrange", "#D2701F"), map.Material("RibOrange", "#9E5316")),
            (map.Material("ContainerBlue", "#2F5FB3"), map.Material("RibBlue", "#234785")),
        ];
        string barrier = map.Material("Barrier", "#E3B43A");
        string barrierDark = map.Material("BarrierDark", "#23262E");
        string pallet = map.Material("Pallet", "#8A6A45");

        map.Floor(asphalt, apron, wall: 1.4f);
        Ground(map, plate, lane, pink, asphalt);
        map.Boundary(1.4f, 3.2f, 8.5f, steel, (at, alongX) =>
        {
            map.Solid(map.Walls, "Column", PrimitiveShape.Cube, at, new Vector3(1.8f, 3.8f, 1.8f), steelDark);
            map.Trim(map.Walls, "ColumnLamp", PrimitiveShape.Cube, at + new Vector3(0, 3.8f, 0), new Vector3(1.2f, 0.25f, 1.2f), cyan);
        });
        Trim(map, cyan);

        (Vector2 At, float Yaw, int Colour, bool Stacked)[] containers =
        [
            (new(-14, 12), 0f, 0, true), (new(-14, 15), 0f, 1, false), (new(14, -12), 0f, 2, true), (new(14, -15), 0f, 3, false),
            (new(16, 13), 90f, 1, false), (new(-16, -13), 90f, 0, false), (new(-25, 0), 90f, 3, true), (new(25, 0), 90f, 2, true),
            (new(0, 20), 0f, 2, false), (new(0, -20), 0f, 1, false), (new(-26, 19), 20f, 2, false), (new(26, -19), 200f, 0, false),
            (new(-5, 13.5f), 90f, 3, false), (new(5, -13.5f), 90f, 0, false),
        ];
        // Every entry has a partner with both signs flipped, such as (-14, 12) and (14, -12), so
        // moving one alone unbalances the yard.
        for (int i = 0; i < containers.Length; i++)
        {
            var c = containers[i];
            Container(map, $"Container{i}", c.At, 0f, c.Yaw, boxes[c.Colour], i % 2 == 0 ? pink : cyan);
            if (c.Stacked)
            {
                // The upper box is shifted by 0.3 and turned 3 degrees against the lower one.
                // Adding 2 modulo the four paints always gives it another colour: 3 becomes 1, and
                // 2 becomes 0.
                Container(map, $"ContainerTop{i}", c.At + Polar(0.3f, c.Yaw), ContainerSize.Y, c.Yaw + 3f, boxes[(c.Colour + 2) % boxes.Length], lime);
            }
        }

        Barriers(map, barrier, barrierDark);
        Lamps(map, steelDark, cyan, pink);
        Pallets(map, pallet, steelDark);

        // MapCheck looks for ties only among points 35 or more from the start, which concerns the
        // fan with its 35.3 and 0.3. The eight points below may mirror one another, since the
        // farthest are about 33.05 away.
        map.CornerFan(3, 35.3f, 0.3f);
        Vector2[] enemies =
        [
            new(0, 27.5f), new(0, -27.5f),
            new(31.5f, 10), new(-31.5f, -10), new(17, 27.5f), new(-17, -27.5f), new(-17, 27.5f), new(17, -27.5f),
        ];
        foreach (Vector2 p in enemies)
        {
            map.EnemyPoint(p.X, p.Y);
        }

        map.BossPoint(0, 15.5f);
        map.BossPoint(20, -6);
        map.BossPoint(-20, 6);
        return map;
    }

    private static void Ground(MapBuilder map, string plate, string lane, string ring, string asphalt)
    {
        for (int x = 0; x < 8; x++)
        {
            for (int z = 0; z < 7; z++)
            {
                // Modulo 4, 3x leaves the same remainder as -x, so this picks the cells where z -
                // x is a multiple of 4. They form diagonals, 14 cells of the 56.
                if ((x * 3 + z) % 4 == 0)
                {
                    Patch(map, "Plate", new Vector2(-29.75f + (8.5f * x), -25.7f + (8.57f * z)), new Vector2(8.1f, 8.1f), plate, 0.005f);
                }
            }
        }

        foreach (float z in (float[])[-6.5f, 6.5f])
        {
            // Makes sixteen dashes a lane, each 2.2 long in a step of 4, with gaps of 1.8. The 1.2
            // offset makes the first run from -31.9 to -29.7.
            for (float x = -32f; x < 32f; x += 4f)
            {
                Patch(map, "Lane", new Vector2(x + 1.2f, z), new Vector2(2.2f, 0.3f), lane, 0.02f);
            }
        }

        for (int i = -3; i <= 3; i++)
        {
            Patch(map, "Hatch", new Vector2(i * 1.6f, 24.5f), new Vector2(0.5f, 3f), lane, 0.02f, 35f);
            Patch(map, "Hatch", new Vector2(i * 1.6f, -24.5f), new Vector2(0.5f, 3f), lane, 0.02f, 35f);
        }

        Disc(map, "Ring", Vector2.Zero, 8.6f, ring, 0.02f);
        // Floor-coloured and 0.01 higher, this disc covers all but the rim of the pink one, which
        // is what makes the ring. At equal heights the two would flicker.
        Disc(map, "RingInner", Vector2.Zero, 8f, asphalt, 0.03f);
        Disc(map, "Hub", Vector2.Zero, 1.4f, ring, 0.04f);
    }

    /// <summary>A glowing strip along the top of every boundary wall.</summary>
    private static void Trim(MapBuilder map, string neon)
    {
        float hw = map.Arena.HalfWidth;
        float hd = map.Arena.HalfDepth;
        // 3.2 repeats the wall height passed to Boundary, so a change to one needs the other. Each
        // strip is centred 0.2 outside the arena edge, over the wall and not over the playing
        // ground.
        map.Deco(map.Walls, "TrimNorth", PrimitiveShape.Cube, new Vector3(0, 3.2f, hd + 0.2f), new Vector3(hw * 2, 0.15f, 0.25f), neon);
        map.Deco(map.Walls, "TrimSouth", PrimitiveShape.Cube, new Vector3(0, 3.2f, -hd - 0.2f), new Vector3(hw * 2, 0.15f, 0.25f), neon);
        map.Deco(map.Walls, "TrimEast", PrimitiveShape.Cube, new Vector3(hw + 0.2f, 3.2f, 0), new Vector3(0.25f, 0.15f, hd * 2), neon);
        map.Deco(map.Walls, "TrimWest", PrimitiveShape.Cube, new Vector3(-hw - 0.2f, 3.2f, 0), new Vector3(0.25f, 0.15f, hd * 2), neon);
    }

    /// <summary>
    /// Adds one box with its ribs and neon at the given base height. Exactly 0 selects the ground
    /// box, which is solid and gets a shadow. The callers pass either a literal 0 or
    /// ContainerSize.Y, so the exact float comparison holds.
    /// </summary>
    private static void Container(MapBuilder map, string name, Vector2 at, float height, float yaw, (string Body, string Rib) paint, string neon)
    {
        (string body, string rib) = paint;
        Vector3 ground = At(at) + new Vector3(0, height, 0);
        if (height == 0f)
        {
            map.Solid(map.Cover, name, PrimitiveShape.Cube, ground, ContainerSize, body, yaw);
            map.Shadow(map.Cover, ground, 7.5f, 0.3f);
        }
        else
        {
            // The upper box sits on the lower one's volume; it is drawn, and hides the character like a wall top.
            map.Trim(map.Cover, name, PrimitiveShape.Cube, ground, ContainerSize, body, yaw);
        }

        for (int i = -2; i <= 2; i++)
        {
            // The long side lies at yaw + 90, and the five ribs sit from -2.3 to 2.3 along it,
            // inside the half length of 3. Each is 0.06 deeper than the box, so it stands out 0.03
            // on both faces.
            Vector2 p = at + Polar(i * 1.15f, yaw + 90f);
            map.Deco(map.Cover, "Rib", PrimitiveShape.Cube, At(p) + new Vector3(0, height + 0.1f, 0), new Vector3(0.18f, ContainerSize.Y - 0.2f, ContainerSize.Z + 0.06f), rib, yaw);
        }

        // Glowing strips along both long top edges.
        foreach (float side in (float[])[-1f, 1f])
        {
            // Strip centres lie 1.19 from the middle, just inside the 1.25 edge. At 0.16 wide,
            // each strip overhangs the side by 0.02 and stays visible from there.
            Vector2 edge = at + Polar(side * ((ContainerSize.Z * 0.5f) - 0.06f), yaw);
            map.Deco(map.Cover, "Neon", PrimitiveShape.Cube, At(edge) + new Vector3(0, height + ContainerSize.Y - 0.04f, 0), new Vector3(ContainerSize.X + 0.04f, 0.12f, 0.16f), neon, yaw);
        }
    }

    private static void Barriers(MapBuilder map, string yellow, string dark)
    {
        (Vector2 At, float Yaw)[] rows = [(new(-8, 6.5f), 90f), (new(8, -6.5f), 90f), (new(-21, -21), 45f), (new(21, 21), 45f), (new(22, 8), 0f), (new(-22, -8), 0f)];
        int n = 0;
        foreach ((Vector2 at, float yaw) in rows)
        {
            for (int k = -1; k <= 1; k++)
            {
                // Blocks are 1.6 long and 1.7 apart, which leaves gaps of 0.1. The middle one
                // swaps the block and band colours, and the band is 0.04 larger than the block so
                // that their faces do not coincide.
                Vector2 p = at + Polar(k * 1.7f, yaw);
                map.Solid(map.Cover, $"Barrier{n++}", PrimitiveShape.Cube, At(p), new Vector3(0.7f, 0.95f, 1.6f), k == 0 ? dark : yellow, yaw);
                map.Deco(map.Cover, "BarrierBand", PrimitiveShape.Cube, At(p) + new Vector3(0, 0.45f, 0), new Vector3(0.74f, 0.22f, 1.64f), k == 0 ? yellow : dark, yaw);
            }
        }
    }

    private static void Lamps(MapBuilder map, string pole, string cyan, string pink)
    {
        Vector2[] spots = [new(-10, 0), new(10, 0), new(0, 10), new(0, -10), new(-28, 14), new(28, -14), new(-8, 25), new(8, -25)];
        for (int i = 0; i < spots.Length; i++)
        {
            // Spots are listed in opposite pairs, so even and odd indexes give each pair one cyan
            // and one pink lamp. A new spot in the middle of the list would break that.
            string glow = i % 2 == 0 ? cyan : pink;
            map.Solid(map.Props, $"Lamp{i}", PrimitiveShape.Cylinder, At(spots[i]), new Vector3(0.3f, 5f, 0.3f), pole);
            map.Deco(map.Props, "LampArm", PrimitiveShape.Cube, At(spots[i]) + new Vector3(0, 4.9f, 0), new Vector3(1.6f, 0.15f, 0.25f), pole);
            map.Deco(map.Props, "LampGlow", PrimitiveShape.Sphere, At(spots[i]) + new Vector3(0, 4.6f, 0), new Vector3(0.7f), glow);
            map.Deco(map.Props, "LampPool", PrimitiveShape.Cylinder, At(spots[i]) + new Vector3(0, 0.005f, 0), new Vector3(4.5f, 0.02f, 4.5f), map.Material(i % 2 == 0 ? "PoolCyan" : "PoolPink", i % 2 == 0 ? "#2E4F5E" : "#523456"));
        }
    }

    private static void Pallets(MapBuilder map, string wood, string dark)
    {
        (Vector2 At, float Yaw)[] stacks = [(new(-20, 24), 10f), (new(20, -24), -15f), (new(29, 20), 30f), (new(-29, -20), 5f), (new(-4, 24), 0f), (new(4, -24), 0f)];
        int n = 0;
        foreach ((Vector2 at, float yaw) in stacks)
        {
            // The smaller stack is placed 1.9 away at an angle relative to the yaw, so the pair
            // keeps its shape when turned.
            Crate(map, map.Props, $"Pallet{n++}", At(at), new Vector3(1.6f, 1.2f, 1.6f), yaw, wood, dark);
            Crate(map, map.Props, $"Pallet{n++}", At(at + Polar(1.9f, yaw + 90f)), new Vector3(1.2f, 0.9f, 1.2f), yaw + 20f, wood, dark);
        }
    }
}
