namespace Wavefire.Platform.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>True when every cell the segment from <paramref name="a"/> to <paramref name="b"/> crosses is walkable.</summary>
    /// <remarks>
    /// Walks the cells the segment passes through in order; where it crosses exactly at a cell corner
    /// both side cells must be open, the same no-corner-cutting rule the flow fields follow. The walk
    /// carries the cell's index along with its coordinates, so each step reads one cell without
    /// working its index out again.
    /// </remarks>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        float ax = (a.X - Min.X) / CellX;
        float az = (a.Y - Min.Y) / CellZ;
        float bx = (b.X - Min.X) / CellX;
        float bz = (b.Y - Min.Y) / CellZ;
        int x = (int)MathF.Floor(ax);
        int z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx);
        int endZ = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ))
        {
            return false;
        }

        float dx = bx - ax;
        float dz = bz - az;
        int stepX = Math.Sign(dx);
        int stepZ = Math.Sign(dz);
        float deltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dx);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dz);
        float nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - ax : ax - x) * deltaX;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? z + 1 - az : az - z) * deltaZ;
        int remaining = Math.Abs(endX - x) + Math.Abs(endZ - z);
        bool[] walkable = _walkable;
        uint width = (uint)Width;
        uint height = (uint)Height;
        int rowStep = stepZ * Width;
        int cell = (z * Width) + x;
        while (remaining > 0)
        {
            if (nextX < nextZ)
            {
                x += stepX;
                cell += stepX;
                nextX += deltaX;
                remaining--;
            }
            else if (nextZ < nextX)
            {
                z += stepZ;
                cell += rowStep;
                nextZ += deltaZ;
                remaining--;
            }
            else
            {
                if (!Open(walkable, width, height, x + stepX, z, cell + stepX) || !Open(walkable, width, height, x, z + stepZ, cell + rowStep))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                cell += stepX + rowStep;
                nextX += deltaX;
                nextZ += deltaZ;
                remaining -= 2;
            }

            if (!Open(walkable, width, height, x, z, cell))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether cell (<paramref name="x"/>, <paramref name="z"/>), at <paramref name="cell"/> when inside the grid, is walkable; false outside it.</summary>
    private static bool Open(bool[] walkable, uint width, uint height, int x, int z, int cell) =>
        (uint)x < width && (uint)z < height && walkable[cell];
}
