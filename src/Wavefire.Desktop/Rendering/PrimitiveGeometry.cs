using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

/// <summary>Low-poly geometry for each primitive shape, centred on the node and filling its unit box.</summary>
public static class PrimitiveGeometry
{
    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;
    private static readonly int[] VertexCounts = CountVertices();

    /// <summary>True for the shapes whose geometry depends on the detail: the cube and the plane are the same at every detail.</summary>
    public static bool IsRound(PrimitiveShape shape) => shape is not (PrimitiveShape.Cube or PrimitiveShape.Plane);

    /// <summary>Builds the geometry of <paramref name="shape"/>; <paramref name="detail"/> sets how round the round ones are.</summary>
    public static MeshGeometry Build(PrimitiveShape shape, MeshDetail detail = MeshDetail.Full)
    {
        int slices = detail == MeshDetail.Full ? 12 : 6;
        int rings = detail == MeshDetail.Full ? 8 : 4;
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
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            u *= 0.5f;
            v *= 0.5f;
            g.Quad(g.Vertex(c - u - v, n), g.Vertex(c + u - v, n), g.Vertex(c + u + v, n), g.Vertex(c - u + v, n));
        }

        return g;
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
    private static MeshGeometry LatLong(int rings, int slices, float halfHeight)
    {
        var g = new MeshGeometry();
        int half = rings / 2;
        int rows = halfHeight > 0 ? rings + 2 : rings + 1;
        var start = new ushort[rows];
        for (int row = 0; row < rows; row++)
        {
            int ring = halfHeight > 0 && row > half ? row - 1 : row;
            float phi = MathF.PI * ring / rings;
            float offset = halfHeight > 0 ? (row <= half ? halfHeight : -halfHeight) : 0f;
            start[row] = (ushort)g.Positions.Count;
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2 * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                g.Vertex((n * 0.5f) + new Vector3(0, offset, 0), n);
            }
        }

        for (int row = 0; row < rows - 1; row++)
        {
            for (int s = 0; s < slices; s++)
            {
                ushort a = (ushort)(start[row] + s);
                ushort b = (ushort)(start[row + 1] + s);
                g.Triangle(a, b, (ushort)(b + 1));
                g.Triangle(a, (ushort)(b + 1), (ushort)(a + 1));
            }
        }

        return g;
    }

    private static MeshGeometry Cylinder(int slices)
    {
        var g = new MeshGeometry();
        for (int s = 0; s < slices; s++)
        {
            Vector3 r0 = Rim(s, slices);
            Vector3 r1 = Rim(s + 1, slices);
            ushort a = g.Vertex(r0 + new Vector3(0, -0.5f, 0), r0);
            ushort b = g.Vertex(r1 + new Vector3(0, -0.5f, 0), r1);
            ushort c = g.Vertex(r1 + new Vector3(0, 0.5f, 0), r1);
            ushort d = g.Vertex(r0 + new Vector3(0, 0.5f, 0), r0);
            g.Quad(a, b, c, d);
        }

        Cap(g, 0.5f, Vector3.UnitY, slices);
        Cap(g, -0.5f, -Vector3.UnitY, slices);
        return g;
    }

    private static MeshGeometry Cone(int slices)
    {
        var g = new MeshGeometry();
        var apex = new Vector3(0, 0.5f, 0);
        for (int s = 0; s < slices; s++)
        {
            Vector3 r0 = Rim(s, slices);
            Vector3 r1 = Rim(s + 1, slices);
            Vector3 mid = Rim(s + 0.5f, slices);

            // Slant normals: the side rises 1 over a run of 0.5.
            Vector3 n0 = (r0 * 2f) + new Vector3(0, 0.5f, 0);
            Vector3 n1 = (r1 * 2f) + new Vector3(0, 0.5f, 0);
            Vector3 nm = (mid * 2f) + new Vector3(0, 0.5f, 0);
            g.Triangle(g.Vertex(r0 - apex, n0), g.Vertex(r1 - apex, n1), g.Vertex(apex, nm));
        }

        Cap(g, -0.5f, -Vector3.UnitY, slices);
        return g;
    }

    private static void Cap(MeshGeometry g, float y, Vector3 n, int slices)
    {
        ushort centre = g.Vertex(new Vector3(0, y, 0), n);
        for (int s = 0; s < slices; s++)
        {
            g.Triangle(centre, g.Vertex(Rim(s, slices) + new Vector3(0, y, 0), n), g.Vertex(Rim(s + 1, slices) + new Vector3(0, y, 0), n));
        }
    }

    private static Vector3 Rim(float slice, int slices)
    {
        float theta = 2 * MathF.PI * slice / slices;
        return new Vector3(MathF.Cos(theta) * 0.5f, 0, MathF.Sin(theta) * 0.5f);
    }
}
