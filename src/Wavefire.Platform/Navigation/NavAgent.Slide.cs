namespace Wavefire.Platform.Navigation;

/// <remarks>Movement that never enters a blocked cell: a blocked move is tried along each axis alone.</remarks>
public sealed partial class NavAgent
{
    private static Vector2 Slide(NavGrid grid, Vector2 p, Vector2 delta, ref Vector2 velocity)
    {
        // Short sub-steps so that a fast agent cannot hop over a thin blocked line.
        float limit = 0.45f * MathF.Min(grid.CellX, grid.CellZ);
        int steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / limit), 1, 32);
        Vector2 step = delta / steps;
        for (int i = 0; i < steps; i++)
        {
            if (CanMove(grid, p, p + step))
            {
                p += step;
                continue;
            }

            var alongX = new Vector2(p.X + step.X, p.Y);
            if (step.X != 0 && CanMove(grid, p, alongX))
            {
                p = alongX;
                velocity.Y = 0;
                continue;
            }

            var alongZ = new Vector2(p.X, p.Y + step.Y);
            if (step.Y != 0 && CanMove(grid, p, alongZ))
            {
                p = alongZ;
                velocity.X = 0;
                continue;
            }

            velocity = Vector2.Zero;
            break;
        }

        return p;
    }

    /// <summary>True when a short move stays on open cells, without squeezing diagonally between two blocked ones.</summary>
    private static bool CanMove(NavGrid grid, Vector2 from, Vector2 to)
    {
        if (!grid.Contains(to))
        {
            return false;
        }

        int a = grid.CellOf(from);
        int b = grid.CellOf(to);
        if (a == b)
        {
            return true;
        }

        if (!grid.IsWalkable(b))
        {
            return false;
        }

        int w = grid.Width;
        int ax = a % w;
        int az = a / w;
        int bx = b % w;
        int bz = b / w;
        return ax == bx || az == bz || (grid.IsWalkable(bx, az) && grid.IsWalkable(ax, bz));
    }
}
