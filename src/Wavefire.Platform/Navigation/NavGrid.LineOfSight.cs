namespace Wavefire.Platform.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>True when every cell the segment from <paramref name="a"/> to <paramref name="b"/> crosses is walkable.</summary>
    /// <remarks>
    /// Where the segment crosses exactly at a cell corner both side cells must be open, the same
    /// no-corner-cutting rule the flow fields follow. The walk keeps to the rectangle of cells between
    /// the ends, but for a tie at a corner on its last step, which looks at cells round the end one; so
    /// when neither that rectangle nor the cells round the end hold a blocked one, the answer is yes
    /// without a walk.
    /// </remarks>
    public bool LineOfSight(Vector2 a, Vector2 b) => Sight(a, b, shortcut: true);

    /// <summary>The same answer as <see cref="LineOfSight"/>, always found by walking the cells.</summary>
    public bool WalkedLineOfSight(Vector2 a, Vector2 b) => Sight(a, b, shortcut: false);

    private bool Sight(Vector2 a, Vector2 b, bool shortcut)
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

        if (shortcut && Open(Math.Min(x, endX), Math.Min(z, endZ), Math.Max(x, endX), Math.Max(z, endZ))
            && Open(endX - 1, endZ - 1, endX + 1, endZ + 1))
        {
            return true;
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
        while (remaining > 0)
        {
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
                remaining--;
            }
            else if (nextZ < nextX)
            {
                z += stepZ;
                nextZ += deltaZ;
                remaining--;
            }
            else
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                remaining -= 2;
            }

            if (!IsWalkable(x, z))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when the cells from (x0, z0) to (x1, z1), both included, all lie in the grid, open.</summary>
    private bool Open(int x0, int z0, int x1, int z1)
    {
        if (x0 < 0 || z0 < 0 || x1 >= Width || z1 >= Height)
        {
            return false;
        }

        int row = Width + 1;
        int blocked = _blockedSum[((z1 + 1) * row) + x1 + 1] - _blockedSum[(z0 * row) + x1 + 1]
            - _blockedSum[((z1 + 1) * row) + x0] + _blockedSum[(z0 * row) + x0];
        return blocked == 0;
    }

    /// <summary>Counts the blocked cells below and left of every cell corner, for <see cref="Open"/>.</summary>
    private void SumBlocked()
    {
        int row = Width + 1;
        int size = row * (Height + 1);
        if (_blockedSum.Length != size)
        {
            _blockedSum = new int[size];
        }

        for (int z = 0; z < Height; z++)
        {
            int inRow = 0;
            for (int x = 0; x < Width; x++)
            {
                inRow += _walkable[(z * Width) + x] ? 0 : 1;
                _blockedSum[((z + 1) * row) + x + 1] = _blockedSum[(z * row) + x + 1] + inRow;
            }
        }
    }
}
