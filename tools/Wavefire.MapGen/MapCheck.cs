using System.Numerics;

namespace Wavefire.MapGen;

/// <summary>Checks a described map against what the game needs of it before anything is written.</summary>
internal static class MapCheck
{
    /// <summary>How far spawn points keep from the arena's edge and from solid pieces.</summary>
    public const float Clearance = 1.5f;

    /// <summary>The open ground around the centre, where the character starts.</summary>
    public const float StartRadius = 4f;

    /// <summary>From anywhere on the ground, some enemy point must be at least this far.</summary>
    public const float FarSpawn = 35f;

    /// <summary>From the start, the far enemy points' distances differ by at least this much, so none tie.</summary>
    public const float TieMargin = 0.25f;

    public static List<string> Problems(MapBuilder map)
    {
        var problems = new List<string>();
        float hw = map.Arena.HalfWidth;
        float hd = map.Arena.HalfDepth;
        List<Vector2> enemies = Points(map.EnemySpawnPos);
        List<Vector2> bosses = Points(map.BossSpawnPos);
        if (enemies.Count == 0 || bosses.Count == 0)
        {
            problems.Add("needs enemy and boss spawn points");
        }

        foreach (Vector2 p in enemies.Concat(bosses))
        {
            if (MathF.Abs(p.X) > hw - Clearance || MathF.Abs(p.Y) > hd - Clearance)
            {
                problems.Add($"spawn point {p} is too near the edge");
            }

            foreach (Footprint solid in map.Solids.Where(s => s.DistanceTo(p) < Clearance))
            {
                problems.Add($"spawn point {p} is too near {solid.Name}");
            }
        }

        foreach (Footprint solid in map.Solids.Where(s => s.DistanceTo(Vector2.Zero) < StartRadius))
        {
            problems.Add($"{solid.Name} stands on the start ground");
        }

        List<float> far = [.. enemies.Select(e => e.Length()).Where(d => d >= FarSpawn).Order()];
        for (int i = 1; i < far.Count; i++)
        {
            if (far[i] - far[i - 1] < TieMargin)
            {
                problems.Add($"two enemy points tie at {far[i]:0.00} from the start");
            }
        }

        for (float x = -hw; x <= hw; x += 1f)
        {
            for (float z = -hd; z <= hd; z += 1f)
            {
                var p = new Vector2(x, z);
                if (enemies.Count > 0 && enemies.Max(e => Vector2.Distance(e, p)) < FarSpawn)
                {
                    problems.Add($"no enemy point is {FarSpawn} away from {p}");
                }
            }
        }

        return problems;
    }

    private static List<Vector2> Points(NodePlan group) => [.. group.Children.Select(c => new Vector2(c.Position.X, c.Position.Z))];
}
