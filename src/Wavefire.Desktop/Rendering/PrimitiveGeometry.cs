using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>Low-poly geometry for each primitive shape, centred on the node and filling its unit box.</summary>
public static partial class PrimitiveGeometry
{
    private const int MaxFacing = 8;
    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;
    private static readonly int[] VertexCounts = CountVertices();
    private static readonly int[] FacingVertexCounts = CountFacingVertices();

    /// <summary>True for the shapes whose geometry depends on the detail: the cube and the plane are the same at every detail.</summary>
    public static bool IsRound(PrimitiveShape shape) => shape is not (PrimitiveShape.Cube or PrimitiveShape.Plane);

    /// <summary>Builds the geometry of <paramref name="shape"/>; <paramref name="detail"/> sets how round the round ones are.</summary>
    public static MeshGeometry Build(PrimitiveShape shape, MeshDetail detail = MeshDetail.Full)
    {
        (int slices, int rings) = Steps(detail);
        return shape switch
        {
            PrimitiveShape.Cube => Cube(),
            PrimitiveShape.Sphere => LatLong(rings, slices, halfHeight: 0f),
            PrimitiveShape.Cylinder => Cylinder(slices),
            PrimitiveShape.Capsule => LatLong(rings, slices, halfHeight: 0.5f),
            PrimitiveShape.Cone => Cone(slices),
            PrimitiveShape.Plane => Plane(),
            _ => Cube(),
        };
    }

    /// <summary>The vertices the mesh of <paramref name="shape"/> at <paramref name="detail"/> hands to the graphics driver per copy drawn.</summary>
    public static int VertexCount(PrimitiveShape shape, MeshDetail detail) => VertexCounts[Index(shape, detail)];

    private static int Index(PrimitiveShape shape, MeshDetail detail) => ((int)detail * ShapeCount) + (int)shape;

    private static (int Slices, int Rings) Steps(MeshDetail detail) => detail switch
    {
        MeshDetail.Full => (12, 6),
        MeshDetail.Medium => (8, 4),
        MeshDetail.Coarse => (6, 4),
        _ => (4, 2),
    };

    private static int[] CountVertices()
    {
        MeshDetail[] details = Enum.GetValues<MeshDetail>();
        var counts = new int[ShapeCount * details.Length];
        foreach (MeshDetail detail in details)
        {
            foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
            {
                counts[Index(shape, detail)] = Build(shape, detail).Positions.Count;
            }
        }

        return counts;
    }

    private static MeshGeometry Cube()
    {
        var g = new MeshGeometry();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 n in axes)
        {
            Face(g, n);
        }

        return g;
    }

    /// <summary>The unit cube's face looking along <paramref name="n"/>.</summary>
    private static void Face(MeshGeometry g, Vector3 n)
    {
        Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        Vector3 v = Vector3.Cross(n, u);
        Vector3 c = n * 0.5f;
        u *= 0.5f;
        v *= 0.5f;
        g.Quad(g.Vertex(c - u - v, n), g.Vertex(c + u - v, n), g.Vertex(c + u + v, n), g.Vertex(c - u + v, n));
    }

    private static MeshGeometry Plane()
    {
        var g = new MeshGeometry();
        Vector3 up = Vector3.UnitY;
        g.Quad(
            g.Vertex(new Vector3(-0.5f, 0, -0.5f), up),
            g.Vertex(new Vector3(0.5f, 0, -0.5f), up),
            g.Vertex(new Vector3(0.5f, 0, 0.5f), up),
            g.Vertex(new Vector3(-0.5f, 0, 0.5f), up));
        return g;
    }

    /// <summary>A sphere of radius 0.5, or a capsule when its two halves sit <paramref name="halfHeight"/> above and below the centre.</summary>
    /// <remarks>Rings share their first vertex with their last and the poles are single vertices: every vertex is shaded once.</remarks>
    private static MeshGeometry LatLong(int rings, int slices, float halfHeight)
    {
        var g = new MeshGeometry();
        bool capsule = halfHeight > 0;
        int half = rings / 2;
        ushort top = g.Vertex(new Vector3(0, 0.5f + halfHeight, 0), Vector3.UnitY);
        var rows = new List<ushort>();
        for (int ring = 1; ring < rings; ring++)
        {
            // The capsule's equator is two rings, one at the foot of each half.
            if (!capsule || ring != half)
            {
                rows.Add(Ring(g, ring, rings, slices, ring < half ? halfHeight : -halfHeight));
            }
            else
            {
                rows.Add(Ring(g, ring, rings, slices, halfHeight));
                rows.Add(Ring(g, ring, rings, slices, -halfHeight));
            }
        }

        ushort bottom = g.Vertex(new Vector3(0, -0.5f - halfHeight, 0), -Vector3.UnitY);
        for (int s = 0; s < slices; s++)
        {
            int next = (s + 1) % slices;
            g.Triangle(top, (ushort)(rows[0] + s), (ushort)(rows[0] + next));
            g.Triangle(bottom, (ushort)(rows[^1] + s), (ushort)(rows[^1] + next));
            for (int row = 0; row < rows.Count - 1; row++)
            {
                g.Quad((ushort)(rows[row] + s), (ushort)(rows[row + 1] + s), (ushort)(rows[row + 1] + next), (ushort)(rows[row] + next));
            }
        }

        return g;
    }

    private static ushort Ring(MeshGeometry g, int ring, int rings, int slices, float offset)
    {
        float phi = MathF.PI * ring / rings;
        ushort first = (ushort)g.Positions.Count;
        for (int s = 0; s < slices; s++)
        {
            float theta = 2 * MathF.PI * s / slices;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            g.Vertex((n * 0.5f) + new Vector3(0, offset, 0), n);
        }

        return first;
    }

    private static MeshGeometry Cylinder(int slices)
    {
        var g = new MeshGeometry();
        ushort first = (ushort)g.Positions.Count;
        for (int s = 0; s < slices; s++)
        {
            Vector3 r = Rim(s, slices);
            g.Vertex(r + new Vector3(0, -0.5f, 0), r);
            g.Vertex(r + new Vector3(0, 0.5f, 0), r);
        }

        for (int s = 0; s < slices; s++)
        {
            int next = (s + 1) % slices;
            ushort a = (ushort)(first + (2 * s));
            ushort b = (ushort)(first + (2 * next));
            g.Quad(a, b, (ushort)(b + 1), (ushort)(a + 1));
        }

        Cap(g, 0.5f, Vector3.UnitY, slices);
        Cap(g, -0.5f, -Vector3.UnitY, slices);
        return g;
    }

    private static MeshGeometry Cone(int slices)
    {
        var g = new MeshGeometry();
        var apex = new Vector3(0, 0.5f, 0);

        // Slant normals: the side rises 1 over a run of 0.5. The rim is shared; the tip takes each face's middle normal.
        ushort rim = (ushort)g.Positions.Count;
        for (int s = 0; s < slices; s++)
        {
            Vector3 r = Rim(s, slices);
            g.Vertex(r - apex, (r * 2f) + new Vector3(0, 0.5f, 0));
        }

        for (int s = 0; s < slices; s++)
        {
            Vector3 mid = Rim(s + 0.5f, slices);
            ushort tip = g.Vertex(apex, (mid * 2f) + new Vector3(0, 0.5f, 0));
            g.Triangle((ushort)(rim + s), (ushort)(rim + ((s + 1) % slices)), tip);
        }

        Cap(g, -0.5f, -Vector3.UnitY, slices);
        return g;
    }

    private static void Cap(MeshGeometry g, float y, Vector3 n, int slices)
    {
        ushort centre = g.Vertex(new Vector3(0, y, 0), n);
        for (int s = 0; s < slices; s++)
        {
            g.Vertex(Rim(s, slices) + new Vector3(0, y, 0), n);
        }

        for (int s = 0; s < slices; s++)
        {
            g.Triangle(centre, (ushort)(centre + 1 + s), (ushort)(centre + 1 + ((s + 1) % slices)));
        }
    }

    private static Vector3 Rim(float slice, int slices)
    {
        float theta = 2 * MathF.PI * slice / slices;
        return new Vector3(MathF.Cos(theta) * 0.5f, 0, MathF.Sin(theta) * 0.5f);
    }
}
