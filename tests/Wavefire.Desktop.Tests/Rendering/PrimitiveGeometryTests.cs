using Wavefire.Desktop.Rendering;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class PrimitiveGeometryTests
{
    public static TheoryData<PrimitiveShape, MeshDetail> Shapes
    {
        get
        {
            var data = new TheoryData<PrimitiveShape, MeshDetail>();
            foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
            {
                foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
                {
                    data.Add(shape, detail);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_with_unit_normals(PrimitiveShape shape, MeshDetail detail)
    {
        MeshGeometry g = PrimitiveGeometry.Build(shape, detail);
        Assert.InRange(g.TriangleCount, 2, 600);
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            Vector3 a = g.Positions[g.Indices[t]];
            Vector3 b = g.Positions[g.Indices[t + 1]];
            Vector3 c = g.Positions[g.Indices[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            Vector3 centre = (a + b + c) / 3f;

            // Convex shapes around the origin: an outward face points away from the centre (the plane faces up).
            Vector3 outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape} triangle {t / 3} faces inward");
        }

        foreach (Vector3 n in g.Normals)
        {
            Assert.Equal(1f, n.Length(), 3);
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube, 1f, 1f)]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 1f)]
    [InlineData(PrimitiveShape.Cone, 1f, 1f)]
    [InlineData(PrimitiveShape.Capsule, 1f, 2f)]
    public void Shapes_are_centred_and_fill_their_documented_size(PrimitiveShape shape, float width, float height)
    {
        foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
        {
            AssertFills(PrimitiveGeometry.Build(shape, detail), width, height);
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    public void Coarse_round_shapes_carry_about_half_the_vertices_or_fewer(PrimitiveShape shape)
    {
        int full = PrimitiveGeometry.Build(shape, MeshDetail.Full).Positions.Count;
        int coarse = PrimitiveGeometry.Build(shape, MeshDetail.Coarse).Positions.Count;
        Assert.True(coarse <= full * 0.55f, $"{shape}: {coarse} coarse vertices against {full}");
        Assert.True(PrimitiveGeometry.IsRound(shape));
    }

    private static void AssertFills(MeshGeometry g, float width, float height)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(height, max.Y - min.Y, 3);
        Assert.Equal(0f, (max.Y + min.Y) / 2f, 3);
        Assert.Equal(0f, (max.X + min.X) / 2f, 3);
    }
}
