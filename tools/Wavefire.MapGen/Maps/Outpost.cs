/*
 * Describes the Map2 arena by filling a MapBuilder and returning it: floor and road, then walls
 * and towers, cover, camp, scattered stones and last the spawn points. The helpers affect one
 * another only through the builder. Ground and Pebbles both draw from map.Random, so the draws of
 * the first decide what the second gets. Pebbles also tests map.Solids, so it has to follow the
 * calls that add solid pieces. In Vector2 ground positions, Y is the world Z.
 */
using System.Numerics;
using Wavefire.Content.Maps;
using Wavefire.Platform.Rendering;
using static Wavefire.MapGen.Pieces;

namespace Wavefire.MapGen.Maps;

/// <summary>Map2: a desert outpost in adobe walls, with sandbag nests, boulders, tents, barrels and watchtowers.</summary>
internal static class Outpost
{
    public static MapBuilder Build()
    {
        var map = new MapBuilder(MapArenas.Map2, seed: 22);
        string sand = map.Material("Sand", "#DDBB7E");
        string sandDark = map.Material("SandDune", "#D3AE71");
        string apron = map.Material("Dunes", "#C99F63");
        string road = map.Material("Road", "#B98F5C");
        string track = map.Material("Track", "#A47D4E");
        string adobe = map.Material("Adobe", "#C68D5A");
        string adobeTop = map.Material("AdobeTop", "#A8713F");
        string bag = map.Material("Sandbag", "#C9AD76");
        string bagDark = map.Material("SandbagDark", "#AD915E");
        string rock = map.Material("Rock", "#9C7B5A");
        string rockLight = map.Material("RockLight", "#B89573");
        string wood = map.Material("Wood", "#B47F48");
        string woodDark = map.Material("WoodDark", "#7C5530");
        string cloth = map.Material("Canvas", "#D8CBAE");
        string stripe = map.Material("Stripe", "#B94A3A");
        string drumRed = map.Material("DrumRed", "#B5493A");
        string drumBlue = map.Material("DrumBlue", "#4A6B86");
        string rim = map.Material("Rim", "#4D4238");
        string palm = map.Material("Palm", "#6E9A3F");

        map.Floor(sand, apron, wall: 1.5f);
        Ground(map, sandDark, road, track);
        // Merlons start at 2.8, the wall height passed to Boundary, so both numbers change
        // together.
        map.Boundary(1.5f, 2.8f, 8f, adobe, (at, alongX) =>
            map.Trim(map.Walls, "Merlon", PrimitiveShape.Cube, at + new Vector3(0, 2.8f, 0), new Vector3(1.9f, 0.5f, 1.9f), adobeTop));

        foreach (Vector2 corner in (Vector2[])[new(-32.8f, -32.8f), new(32.8f, -32.8f), new(-32.8f, 32.8f), new(32.8f, 32.8f)])
        {
            Tower(map, corner, adobe, adobeTop, woodDark, stripe);
        }

        Nests(map, bag, bagDark);
        Rocks(map, rock, rockLight);
        Ruins(map, adobe, adobeTop);
        Camp(map, cloth, stripe, wood, woodDark, drumRed, drumBlue, rim, palm);
        Pebbles(map, rock, rockLight, map.Material("Scrub", "#8E9A4E"));

        // 35.3 and 0.3 lie just above MapCheck's FarSpawn and TieMargin. The eight points below
        // are 29.5 or about 33.1 from the start, too near for the tie test, so they can mirror one
        // another.
        map.CornerFan(3, 35.3f, 0.3f);
        Vector2[] enemies =
        [
            new(0, 29.5f), new(0, -29.5f),
            new(29.5f, 0), new(-29.5f, 0), new(15, 29.5f), new(-15, -29.5f), new(29.5f, -15), new(-29.5f, 15),
        ];
        foreach (Vector2 p in enemies)
        {
            map.EnemyPoint(p.X, p.Y);
        }

        // This point lies between the sandbag line at 9 and the ruin at 18; MapCheck asks for 1.5
        // of clear ground around it.
        map.BossPoint(0, 14);
        map.BossPoint(21, -1.5f);
        map.BossPoint(-21, 1.5f);
        return map;
    }

    private static void Ground(MapBuilder map, string dune, string road, string track)
    {
        for (int i = 0; i < 14; i++)
        {
            // Each dune takes four draws in order: x, z, width and angle. Changing the count of
            // 14, or the order, shifts the numbers that Pebbles receives and so moves its stones.
            Vector2 p = new((float)(map.Random.NextDouble() * 56) - 28, (float)(map.Random.NextDouble() * 56) - 28);
            float w = 6f + (float)(map.Random.NextDouble() * 6);
            // Lowered by 0.6 against a height of 0.7, so that a shallow mound shows and not a
            // ball.
            map.Deco(map.Ground, "Dune", PrimitiveShape.Sphere, At(p) - new Vector3(0, 0.6f, 0), new Vector3(w, 0.7f, w * 0.6f), dune, (float)(map.Random.NextDouble() * 180));
        }

        // Heights, not the order of the calls, decide what covers what. The yard at 0.015 lies
        // over the road but under the wheel tracks at 0.02, so these run on across it until the
        // inner discs at 0.025 and 0.03 cover them.
        Patch(map, "Road", Vector2.Zero, new Vector2(64, 6), road, 0.01f);
        Patch(map, "TrackA", new Vector2(0, 1.3f), new Vector2(64, 0.6f), track, 0.02f);
        Patch(map, "TrackB", new Vector2(0, -1.3f), new Vector2(64, 0.6f), track, 0.02f);
        Disc(map, "Yard", Vector2.Zero, 13f, road, 0.015f);
        Disc(map, "YardRing", Vector2.Zero, 9f, track, 0.025f);
        Disc(map, "YardInner", Vector2.Zero, 8.2f, road, 0.03f);
    }

    /// <summary>Stones and dry scrub scattered off the road and away from solid pieces.</summary>
    private static void Pebbles(MapBuilder map, string rock, string light, string scrub)
    {
        int placed = 0;
        // Only accepted points count toward the 60, so the loop relies on the tests leaving open
        // ground.
        while (placed < 60)
        {
            var p = new Vector2((float)((map.Random.NextDouble() * 60) - 30), (float)((map.Random.NextDouble() * 60) - 30));
            // The road runs along X alone, so one band test is enough: its half width is 3, and
            // 3.5 leaves half a unit of margin.
            if (MathF.Abs(p.Y) < 3.5f || p.Length() < 7f || map.Solids.Any(s => s.DistanceTo(p) < 0.8f))
            {
                continue;
            }

            // Drawn after the test, so a rejected point uses two random numbers and an accepted
            // one four.
            float yaw = (float)(map.Random.NextDouble() * 360);
            float size = 0.25f + (float)(map.Random.NextDouble() * 0.35);
            // Counts divisible by 3 make 20 scrubs. The other 40 are stones, shared equally
            // between the two rock colours by even and odd count.
            if (placed % 3 == 0)
            {
                map.Deco(map.Props, "Scrub", PrimitiveShape.Sphere, At(p), new Vector3(size * 2f, size * 1.1f, size * 2f), scrub, yaw);
            }
            else
            {
                map.Deco(map.Props, "Pebble", PrimitiveShape.Sphere, At(p) - new Vector3(0, size * 0.25f, 0), new Vector3(size, size * 0.6f, size * 0.8f), placed % 2 == 0 ? rock : light, yaw);
            }

            placed++;
        }
    }

    /// <summary>
    /// Stacks its parts with small overlaps so that no gaps open: the deck fills 4.4 to 4.75, the
    /// posts 4.7 to 6.3, and the roof starts at 6.2. A change to one height has to be carried
    /// through the parts above it.
    /// </summary>
    private static void Tower(MapBuilder map, Vector2 at, string body, string top, string wood, string roof)
    {
        map.Solid(map.Walls, "Tower", PrimitiveShape.Cube, At(at), new Vector3(5f, 4.4f, 5f), body);
        map.Trim(map.Walls, "TowerDeck", PrimitiveShape.Cube, At(at) + new Vector3(0, 4.4f, 0), new Vector3(5.8f, 0.35f, 5.8f), top);
        foreach (Vector2 c in (Vector2[])[new(-2.3f, -2.3f), new(2.3f, -2.3f), new(-2.3f, 2.3f), new(2.3f, 2.3f)])
        {
            map.Deco(map.Walls, "TowerPost", PrimitiveShape.Cube, At(at + c) + new Vector3(0, 4.7f, 0), new Vector3(0.3f, 1.6f, 0.3f), wood);
        }

        map.Trim(map.Walls, "TowerRoof", PrimitiveShape.Cone, At(at) + new Vector3(0, 6.2f, 0), new Vector3(7f, 1.6f, 7f), roof, 45f);
    }

    private static void Nests(MapBuilder map, string bag, string dark)
    {
        // U-shaped nests open toward the centre, and loose lines of bags between them.
        (Vector2 At, float Yaw)[] nests = [(new(-15, 14), 135f), (new(15, 14), 225f), (new(15, -14), 315f), (new(-15, -14), 45f)];
        int n = 0;
        foreach ((Vector2 at, float yaw) in nests)
        {
            // f points out through the opening and r along the back row. For the nest at (-15,
            // 14), yaw 135 makes f about (0.71, -0.71), toward the centre, so back falls near
            // (-16.6, 15.6), on the outer side.
            Vector2 f = Polar(1f, yaw);
            Vector2 r = Polar(1f, yaw + 90f);
            Vector2 back = at - (f * 2.2f);
            Sandbags(map, map.Cover, $"Nest{n++}", back - (r * 3.2f), back + (r * 3.2f), bag, dark);
            // Both arms begin 1.05 ahead of the back row, so as not to start inside it, and end at
            // 3.8, which makes them 2.75 long.
            Sandbags(map, map.Cover, $"Nest{n++}", back - (r * 3.2f) + (f * 1.05f), back - (r * 3.2f) + (f * 3.8f), bag, dark);
            Sandbags(map, map.Cover, $"Nest{n++}", back + (r * 3.2f) + (f * 1.05f), back + (r * 3.2f) + (f * 3.8f), bag, dark);
        }

        // The counter runs on from the twelve nest pieces, so these are Line12 to Line15.
        Sandbags(map, map.Cover, $"Line{n++}", new Vector2(-4, 9), new Vector2(4, 9), bag, dark);
        Sandbags(map, map.Cover, $"Line{n++}", new Vector2(-4, -9), new Vector2(4, -9), bag, dark);
        Sandbags(map, map.Cover, $"Line{n++}", new Vector2(23, 4.5f), new Vector2(23, 10), bag, dark);
        Sandbags(map, map.Cover, $"Line{n++}", new Vector2(-23, -4.5f), new Vector2(-23, -10), bag, dark);
    }

    private static void Rocks(MapBuilder map, string rock, string light)
    {
        (Vector2 At, float Size)[] rocks =
        [
            (new(-7, 23), 3.2f), (new(-4.5f, 24.5f), 1.8f), (new(8, -23), 3.4f), (new(10.5f, -21.5f), 1.6f), (new(24, 22), 2.6f),
            (new(-24, -21), 2.8f), (new(-25, 5), 2.2f), (new(25, -6), 2.4f), (new(9, 19), 1.5f), (new(-10, -19), 1.5f),
        ];
        for (int i = 0; i < rocks.Length; i++)
        {
            // Steps of 47 degrees give the ten rocks ten different angles, so similar shapes do
            // not all face the same way.
            Rock(map, map.Cover, $"Rock{i}", rocks[i].At, rocks[i].Size, i * 47f, rock, light);
        }
    }

    private static void Ruins(MapBuilder map, string adobe, string top)
    {
        // Broken adobe walls tall enough to hide behind.
        (Vector2 From, Vector2 To, float Height)[] walls = [(new(-22, 24), new(-14, 24), 2.6f), (new(14, -24), new(22, -24), 2.6f), (new(-4, 18), new(4, 18), 2.2f), (new(-4, -18), new(4, -18), 2.2f)];
        for (int i = 0; i < walls.Length; i++)
        {
            Run(map, map.Cover, $"Ruin{i}", walls[i].From, walls[i].To, 1.2f, walls[i].Height, adobe, top);
            // Sits on the To end at the wall's own height and makes it 0.6 taller there, which
            // gives the broken outline. Swapping From and To moves it to the other end.
            map.Trim(map.Cover, "RuinStep", PrimitiveShape.Cube, At(walls[i].To) + new Vector3(0, walls[i].Height, 0), new Vector3(1.2f, 0.6f, 1.2f), adobe);
        }
    }

    private static void Camp(MapBuilder map, string cloth, string stripe, string wood, string woodDark, string red, string blue, string rim, string palm)
    {
        (Vector2 At, float Yaw)[] tents = [(new(-24, 12), 10f), (new(24, -12), 190f), (new(-12, -26), 80f), (new(12, 26), 260f)];
        int n = 0;
        foreach ((Vector2 at, float yaw) in tents)
        {
            map.Solid(map.Props, $"Tent{n}", PrimitiveShape.Cube, At(at), new Vector3(3.4f, 1.4f, 3.4f), cloth, yaw);
            // Starts at 1.4, the height of the body, and is wider than it, so the roof overhangs
            // the sides.
            map.Trim(map.Props, "TentRoof", PrimitiveShape.Cone, At(at) + new Vector3(0, 1.4f, 0), new Vector3(5.2f, 1.8f, 5.2f), cloth, yaw + 45f);
            // At 3.46 against the body's 3.4, the stripe stands out 0.03 on each side; at equal
            // size the two surfaces would coincide.
            map.Deco(map.Props, "TentStripe", PrimitiveShape.Cube, At(at) + new Vector3(0, 1.05f, 0), new Vector3(3.46f, 0.25f, 3.46f), stripe, yaw);
            map.Shadow(map.Props, At(at), 6f, 0.2f);
            n++;
        }

        Vector2[] drums = [new(-19.5f, 10), new(-20.5f, 11.2f), new(19.5f, -10), new(6, 4.8f), new(-6, -4.8f), new(-10.5f, -24), new(26, 15)];
        for (int i = 0; i < drums.Length; i++)
        {
            // Even indexes are red and odd ones blue, so inserting a drum recolours those after
            // it.
            Barrel(map, map.Props, $"Drum{i}", At(drums[i]), i % 2 == 0 ? red : blue, rim);
        }

        (Vector2 At, float Yaw)[] crates = [(new(-21, 17), 15f), (new(21, -17), -20f), (new(27, 3), 5f), (new(-27, -3), 40f), (new(6.5f, 7), 30f)];
        for (int i = 0; i < crates.Length; i++)
        {
            Crate(map, map.Props, $"Crate{i}", At(crates[i].At), new Vector3(1.5f), crates[i].Yaw, wood, woodDark);
        }

        foreach (Vector2 p in (Vector2[])[new(-27, 23), new(27, -23), new(-16, 27), new(17, -27)])
        {
            map.Solid(map.Props, "PalmTrunk", PrimitiveShape.Cylinder, At(p), new Vector3(0.55f, 4.6f, 0.55f), woodDark);
            for (int k = 0; k < 5; k++)
            {
                // A leaf is 2.6 long and centred 1.1 out, so it reaches from 0.2 behind the
                // trunk's axis to 2.4 beyond it. The five inner ends overlap at the crown, where
                // PalmTop covers the join.
                map.Trim(map.Props, "PalmLeaf", PrimitiveShape.Cube, At(p + Polar(1.1f, k * 72f)) + new Vector3(0, 4.4f, 0), new Vector3(0.7f, 0.12f, 2.6f), palm, k * 72f);
            }

            map.Trim(map.Props, "PalmTop", PrimitiveShape.Sphere, At(p) + new Vector3(0, 4.4f, 0), new Vector3(0.9f), palm);
            map.Shadow(map.Props, At(p), 4.5f, 0.22f);
        }
    }
}
