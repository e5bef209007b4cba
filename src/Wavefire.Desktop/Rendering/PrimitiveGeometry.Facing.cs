using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Rendering;

// The part of a primitive a viewer can see from one side: about half the vertices of the whole shape, and the same
// picture. A convex shape never shows more than the half that faces the eye, yet a whole mesh makes the driver shade
// its back half only to cull it. Round shapes are turned so that their kept half faces the eye (ViewFacing); a cube
// keeps the three faces on the eye's side.
public static partial class PrimitiveGeometry
{
    /// <summary>How many view-facing meshes <paramref name="shape"/> has: none for shapes drawn whole.</summary>
    public static int FacingCount(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => 8,
        PrimitiveShape.Sphere => 1,
        PrimitiveShape.Cylinder => 2,
        _ => 0,
    };

    /// <summary>
    /// Builds view-facing mesh <paramref name="facing"/> of <paramref name="shape"/>: for the cube the three faces
    /// toward the eye's octant (bit 0 +X, bit 1 +Y, bit 2 +Z); for the sphere the half around +Y; for the cylinder
    /// the half of its side around +X with its top (0) or its bottom (1).
    /// </summary>
    public static MeshGeometry BuildFacing(PrimitiveShape shape, MeshDetail detail, int facing)
    {
        (int slices, int rings) = Steps(detail);
        return shape switch
        {
            PrimitiveShape.Cube => CubeCorner(facing),
            PrimitiveShape.Sphere => Dome(rings / 2, slices),
            PrimitiveShape.Cylinder => HalfCylinder(slices, top: facing == 0),
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "drawn whole"),
        };
    }

    /// <summary>The vertices view-facing mesh <paramref name="facing"/> of <paramref name="shape"/> hands to the driver, or the whole shape's for −1.</summary>
    public static int VertexCount(PrimitiveShape shape, MeshDetail detail, int facing) =>
        facing < 0 ? VertexCount(shape, detail) : FacingVertexCounts[FacingIndex(shape, detail, facing)];

    private static int FacingIndex(PrimitiveShape shape, MeshDetail detail, int facing) => (Index(shape, detail) * MaxFacing) + facing;

    private static int[] CountFacingVertices()
    {
        MeshDetail[] details = Enum.GetValues<MeshDetail>();
        var counts = new int[ShapeCount * details.Length * MaxFacing];
        foreach (MeshDetail detail in details)
        {
            foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
            {
                for (int f = 0; f < FacingCount(shape); f++)
                {
                    counts[FacingIndex(shape, detail, f)] = BuildFacing(shape, detail, f).Positions.Count;
                }
            }
        }

        return counts;
    }

    private static MeshGeometry CubeCorner(int octant)
    {
        var g = new MeshGeometry();
        Face(g, (octant & 1) != 0 ? Vector3.UnitX : -Vector3.UnitX);
        Face(g, (octant & 2) != 0 ? Vector3.UnitY : -Vector3.UnitY);
        Face(g, (octant & 4) != 0 ? Vector3.UnitZ : -Vector3.UnitZ);
        return g;
    }

    /// <summary>The upper half of the sphere: the pole and <paramref name="rings"/> rings down to the equator, spaced as in the whole sphere.</summary>
    private static MeshGeometry Dome(int rings, int slices)
    {
        var g = new MeshGeometry();
        ushort pole = g.Vertex(new Vector3(0, 0.5f, 0), Vector3.UnitY);
        var rows = new List<ushort>();
        for (int ring = 1; ring <= rings; ring++)
        {
            rows.Add(Ring(g, ring, 2 * rings, slices, 0f));
        }

        for (int s = 0; s < slices; s++)
        {
            int next = (s + 1) % slices;
            g.Triangle(pole, (ushort)(rows[0] + s), (ushort)(rows[0] + next));
            for (int row = 0; row < rows.Count - 1; row++)
            {
                g.Quad((ushort)(rows[row] + s), (ushort)(rows[row + 1] + s), (ushort)(rows[row + 1] + next), (ushort)(rows[row] + next));
            }
        }

        return g;
    }

    /// <summary>The side faces whose middles look toward +X (the others can never face an eye turned to +X), and one end cap.</summary>
    private static MeshGeometry HalfCylinder(int slices, bool top)
    {
        var g = new MeshGeometry();
        var down = new Vector3(0, -0.5f, 0);
        var up = new Vector3(0, 0.5f, 0);
        var pairs = new int[slices];
        Array.Fill(pairs, -1);
        ushort Pair(int slice)
        {
            slice %= slices;
            if (pairs[slice] < 0)
            {
                Vector3 r = Rim(slice, slices);
                pairs[slice] = g.Vertex(r + down, r);
                g.Vertex(r + up, r);
            }

            return (ushort)pairs[slice];
        }

        for (int s = 0; s < slices; s++)
        {
            if (Rim(s + 0.5f, slices).X > 1e-4f)
            {
                ushort a = Pair(s);
                ushort b = Pair(s + 1);
                g.Quad(a, b, (ushort)(b + 1), (ushort)(a + 1));
            }
        }

        Cap(g, top ? 0.5f : -0.5f, top ? Vector3.UnitY : -Vector3.UnitY, slices);
        return g;
    }
}
