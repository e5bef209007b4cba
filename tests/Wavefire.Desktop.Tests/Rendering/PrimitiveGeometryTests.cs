/*
 * Builds the primitive shapes at their levels of detail and checks what drawing relies on:
 * triangles wound to face outward, unit normals, a fixed size around the origin, and vertex counts
 * that fall with each level. Shapes supplies the pairs of shape and detail for the winding test,
 * and AssertFills measures the extents of one built mesh.
 */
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
        // At least two triangles, so an empty mesh cannot pass the loops below without being
        // checked.
        Assert.InRange(g.TriangleCount, 2, 600);
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            Vector3 a = g.Positions[g.Indices[t]];
            Vector3 b = g.Positions[g.Indices[t + 1]];
            Vector3 c = g.Positions[g.Indices[t + 2]];
            // The cross product's direction follows the winding: swapping b and c would flip it
            // and make the triangle face inward.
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
        // Coarse meshes must reach the full size as well, or a shape would shrink on screen when
        // its detail drops.
        foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
        {
            AssertFills(PrimitiveGeometry.Build(shape, detail), width, height);
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 62)]
    [InlineData(PrimitiveShape.Capsule, 74)]
    [InlineData(PrimitiveShape.Cylinder, 50)]
    [InlineData(PrimitiveShape.Cone, 37)]
    public void Each_step_down_in_detail_hands_over_fewer_vertices(PrimitiveShape shape, int fullVertices)
    {
        // No vertex is shaded twice: no seam copies, no rings of copies at the poles.
        Assert.Equal(fullVertices, PrimitiveGeometry.VertexCount(shape, MeshDetail.Full));
        // Starts at the largest value so that the first level has nothing to beat.
        int above = int.MaxValue;
        // GetValues returns values in ascending order, so this walks from fine to coarse only
        // while the enum's numbers run that way.
        foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
        {
            int count = PrimitiveGeometry.VertexCount(shape, detail);
            // VertexCount must agree with the mesh that is really built, since callers can ask for
            // the count without the mesh.
            Assert.Equal(PrimitiveGeometry.Build(shape, detail).Positions.Count, count);
            Assert.True(count < above, $"{shape} at {detail}: {count} vertices, not fewer than {above}");
            above = count;
        }

        Assert.True(PrimitiveGeometry.IsRound(shape));
    }

    private static void AssertFills(MeshGeometry g, float width, float height)
    {
        // The bounds start inside out, so the first vertex sets both of them.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(height, max.Y - min.Y, 3);
        // The size alone would also accept a shape from 0 to 1; a midpoint of zero pins it to -0.5
        // to 0.5.
        Assert.Equal(0f, (max.Y + min.Y) / 2f, 3);
        Assert.Equal(0f, (max.X + min.X) / 2f, 3);
    }
}
