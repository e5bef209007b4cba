using Raylib_cs;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws flat 2D shapes as convex pieces in a quad's (u, v) space, cut by an optional fill.</summary>
/// <remarks>
/// A piece is given in the unit square of its rect (u right, v up) and mapped through the rect's
/// screen corners, so rotated and projected rects draw correctly. Every piece is clipped against the
/// fill's half-plane before drawing, which is how bars and partial rings are cut. Pieces go out as
/// quads, two fan triangles each, so a crowd's bars hand the driver a third fewer vertices.
/// </remarks>
public sealed class ShapeBatch
{
    private readonly Vector2[] _input = new Vector2[64];
    private readonly Vector2[] _output = new Vector2[72];
    private Vector2 _origin;
    private Vector2 _uAxis;
    private Vector2 _vAxis;
    private Vector4 _keep;
    private int _count;

    /// <summary>The rect's bottom-left corner and edges in screen pixels, and the half-plane a·u + b·v ≤ c to keep (x, y, z) with w = 1 to clip.</summary>
    public void Begin(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft, Vector4 keep, Raylib_cs.Color color)
    {
        _origin = bottomLeft;
        _uAxis = bottomRight - bottomLeft;
        _vAxis = topLeft - bottomLeft;
        _keep = keep;
        _count = 0;
        // Quads continue whatever texture the last quads had (a font's glyphs): shapes name the plain white one.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    /// <summary>Adds a corner of the current convex piece.</summary>
    public void Point(float u, float v)
    {
        if (_count < _input.Length)
        {
            _input[_count++] = new Vector2(u, v);
        }
    }

    /// <summary>Draws the current piece and starts the next.</summary>
    public void EndPiece()
    {
        int n = _keep.W > 0 ? Clip() : Copy();
        for (int i = 1; i + 1 < n; i += 2)
        {
            Emit(_output[0]);
            Emit(_output[i]);
            Emit(_output[i + 1]);
            Emit(_output[LastOfFanQuad(i, n)]);
        }

        _count = 0;
    }

    /// <summary>The fourth corner of the fan quad (0, i, i + 1, ·) of an <paramref name="n"/>-gon: i + 2, or i + 1 again for a lone last triangle.</summary>
    internal static int LastOfFanQuad(int i, int n) => Math.Min(i + 2, n - 1);

    /// <summary>Ends the shape.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private int Copy()
    {
        Array.Copy(_input, _output, _count);
        return _count;
    }

    /// <summary>One Sutherland–Hodgman step against the kept half-plane.</summary>
    private int Clip()
    {
        int n = 0;
        for (int i = 0; i < _count; i++)
        {
            Vector2 a = _input[i];
            Vector2 b = _input[(i + 1) % _count];
            float da = _keep.Z - ((_keep.X * a.X) + (_keep.Y * a.Y));
            float db = _keep.Z - ((_keep.X * b.X) + (_keep.Y * b.Y));
            if (da >= 0)
            {
                _output[n++] = a;
            }

            if ((da >= 0) != (db >= 0))
            {
                _output[n++] = a + ((b - a) * (da / (da - db)));
            }
        }

        return n;
    }

    private void Emit(Vector2 uv)
    {
        Vector2 p = _origin + (_uAxis * uv.X) + (_vAxis * uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
