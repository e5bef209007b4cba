/*
 * Checks that the part of a shape ViewFacing picks for an eye shows the same surface as the whole
 * shape. Random placements and eyes are tried, and rays are cast from the eye at both the whole
 * mesh and the chosen half, whose hits must lie equally far away. RandomPlacement, RandomDirection
 * and InsidePoint make the cases and Hit does the ray casting. Further tests hold the halves to
 * their vertex counts and cover the eyes and shapes for which no half exists.
 */
using Wavefire.Desktop.Rendering;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>The half of a primitive drawn for an eye holds everything that eye can see of the whole shape.</summary>
public sealed class ViewFacingTests
{
    public static TheoryData<PrimitiveShape, MeshDetail> FacingShapes
    {
        get
        {
            var data = new TheoryData<PrimitiveShape, MeshDetail>();
            // Shapes without halves report a count of zero and are left out, as there would be no
            // facing to build.
            foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>().Where(static s => PrimitiveGeometry.FacingCount(s) > 0))
            {
                foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
                {
                    data.Add(shape, detail);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(FacingShapes))]
    public void Every_point_an_eye_sees_of_the_whole_shape_is_drawn_by_its_half(PrimitiveShape shape, MeshDetail detail)
    {
        // The seed depends only on shape and detail, so a failing case repeats with the same
        // placements and rays.
        var random = new Random(((int)shape * 17) + (int)detail);
        MeshGeometry whole = PrimitiveGeometry.Build(shape, detail);

        // Both meshes sample the same surface; only a cube's faces are the very same triangles.
        float tolerance = shape == PrimitiveShape.Cube ? 1e-3f : detail == MeshDetail.Full ? 0.08f : 0.3f;
        int checkedRays = 0;
        for (int trial = 0; trial < 120; trial++)
        {
            (Matrix4x4 model, float largest) = RandomPlacement(random);
            // The eye is 1.2 to 16.2 times the largest scale from the centre. No point of the unit
            // shapes is farther than √3 / 2 ≈ 0.87 of that scale, so the eye is outside the solid.
            Vector3 eye = model.Translation + (RandomDirection(random) * largest * (1.2f + (random.NextSingle() * 15f)));
            // Choose works in the shape's own space, so the eye is carried back through the
            // placement. The scales are at least 0.3, which keeps the matrix invertible.
            Matrix4x4.Invert(model, out Matrix4x4 toLocal);
            int facing = ViewFacing.Choose(shape, Vector3.Transform(eye, toLocal), out Matrix4x4 turn);
            Assert.InRange(facing, 0, PrimitiveGeometry.FacingCount(shape) - 1);
            MeshGeometry half = PrimitiveGeometry.BuildFacing(shape, detail, facing);
            for (int ray = 0; ray < 30; ray++)
            {
                Vector3 target = Vector3.Transform(InsidePoint(shape, random), model);
                // The target is inside the solid and the eye outside, so a miss here means the
                // test's geometry is broken, not the half.
                float nearest = Hit(whole, model, eye, target) ?? throw new InvalidOperationException("a ray into the solid enters the whole shape");

                // Vectors are rows here, so turn * model first turns the half into place within
                // the shape's space and then puts it in the world. The other order would turn it
                // about the world's origin.
                float? drawn = Hit(half, turn * model, eye, target);
                Assert.True(drawn.HasValue, $"{shape} {detail}: a point the eye sees is missing from half {facing}");
                // The tolerance is meant for a unit shape, so it grows with the largest scale of
                // this placement.
                Assert.True(MathF.Abs(drawn.Value - nearest) <= tolerance * largest, $"{shape} {detail}: drawn {drawn} away, the whole shape at {nearest}");
                checkedRays++;
            }
        }

        Assert.Equal(120 * 30, checkedRays);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube, 12)]
    [InlineData(PrimitiveShape.Sphere, 37)]
    [InlineData(PrimitiveShape.Cylinder, 27)]
    public void A_half_hands_over_fewer_vertices_than_the_whole_shape_and_about_half_in_full_detail(PrimitiveShape shape, int fullHalf)
    {
        // Holds the expected numbers themselves to about half: for the sphere, 0.6 × 62 = 37.2, so
        // 37 just fits.
        Assert.True(fullHalf <= PrimitiveGeometry.VertexCount(shape, MeshDetail.Full) * 0.6f);
        foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
        {
            for (int f = 0; f < PrimitiveGeometry.FacingCount(shape); f++)
            {
                int count = PrimitiveGeometry.VertexCount(shape, detail, f);
                Assert.Equal(PrimitiveGeometry.BuildFacing(shape, detail, f).Positions.Count, count);
                // In coarser detail a half need only be smaller than the whole; the exact count is
                // fixed for Full alone.
                Assert.True(count < PrimitiveGeometry.VertexCount(shape, detail), $"{shape} {detail} half {f}: {count} vertices");
                if (detail == MeshDetail.Full)
                {
                    Assert.Equal(fullHalf, count);
                }
            }
        }
    }

    [Fact]
    public void From_inside_a_ball_the_whole_sphere_is_kept_and_shapes_without_halves_are_drawn_whole()
    {
        // This eye is about 0.22 from the centre, inside the radius of 0.5. The answer -1 means
        // the whole shape is drawn.
        Assert.Equal(-1, ViewFacing.Choose(PrimitiveShape.Sphere, new Vector3(0.1f, 0.2f, 0f), out _));
        // Here the eye is well outside, so -1 comes from the shape having no halves.
        Assert.Equal(-1, ViewFacing.Choose(PrimitiveShape.Capsule, new Vector3(0f, 5f, 0f), out _));
        Assert.Equal(-1, ViewFacing.Choose(PrimitiveShape.Cone, new Vector3(0f, 5f, 0f), out _));
    }

    private static (Matrix4x4 Model, float Largest) RandomPlacement(Random random)
    {
        // Each axis gets its own scale from 0.3 to 3, so spheres become ellipsoids and a choice
        // that assumes even scaling would show up.
        var scale = new Vector3(0.3f + (random.NextSingle() * 2.7f), 0.3f + (random.NextSingle() * 2.7f), 0.3f + (random.NextSingle() * 2.7f));
        Quaternion turn = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
        var at = new Vector3(random.NextSingle() * 10f, random.NextSingle() * 4f, random.NextSingle() * 10f);
        // Scale, then turn, then move: scaling after the turn would shear the shape, and moving
        // earlier would scale or swing its position.
        Matrix4x4 model = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at);
        return (model, MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    private static Vector3 RandomDirection(Random random)
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            // Keeps only points in a ball of radius 0.5, because the cube's corners would favour
            // the diagonals. Points within 0.1 of the centre are dropped too, as they are too
            // short to normalise well.
            if (v.LengthSquared() is > 0.01f and < 0.25f)
            {
                return Vector3.Normalize(v);
            }
        }
    }

    /// <summary>A random point well inside the unit shape: the ray to it enters through what the eye sees, away from the outline where tessellations part.</summary>
    private static Vector3 InsidePoint(PrimitiveShape shape, Random random)
    {
        while (true)
        {
            // Each coordinate stays within 0.4 of the centre, which is already inside the unit
            // cube. The tighter limits for round shapes fit their coarsest meshes: an octahedron's
            // faces are 0.5 / √3 ≈ 0.29 from the centre, and a square prism's sides 0.5 / √2 ≈
            // 0.35.
            var q = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.8f;
            bool inside = shape switch
            {
                // Inside even the coarsest round mesh (an octahedron, a square prism).
                PrimitiveShape.Sphere => q.Length() <= 0.25f,
                PrimitiveShape.Cylinder => new Vector2(q.X, q.Z).Length() <= 0.3f,
                _ => true,
            };
            if (inside)
            {
                return q;
            }
        }
    }

    /// <summary>How far along the ray from <paramref name="eye"/> toward <paramref name="target"/> the nearest eye-facing triangle lies, if any.</summary>
    private static float? Hit(MeshGeometry g, Matrix4x4 model, Vector3 eye, Vector3 target)
    {
        // Unit length makes the distances found below world units, comparable between two meshes.
        Vector3 direction = Vector3.Normalize(target - eye);
        float? nearest = null;
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            Vector3 a = Vector3.Transform(g.Positions[g.Indices[t]], model);
            Vector3 b = Vector3.Transform(g.Positions[g.Indices[t + 1]], model);
            Vector3 c = Vector3.Transform(g.Positions[g.Indices[t + 2]], model);
            Vector3 ab = b - a, ac = c - a;
            // A normal that does not point against the ray belongs to a face turned away or seen
            // edge-on. Skipping it also keeps det, which is this product negated, above zero for
            // the divisions below.
            if (Vector3.Dot(Vector3.Cross(ab, ac), direction) >= 0)
            {
                continue;
            }

            // Solves for the ray and the triangle's plane at once (the Möller–Trumbore method): u
            // and v are the weights of b and c at the crossing, and distance is how far along the
            // ray it lies.
            Vector3 p = Vector3.Cross(direction, ac);
            float det = Vector3.Dot(ab, p);
            Vector3 s = eye - a;
            float u = Vector3.Dot(s, p) / det;
            Vector3 q = Vector3.Cross(s, ab);
            float v = Vector3.Dot(direction, q) / det;
            float distance = Vector3.Dot(ac, q) / det;
            // A little slack past each edge, so a ray along the seam between two triangles is not
            // missed by both through rounding.
            const float Edge = -1e-4f;
            if (u >= Edge && v >= Edge && u + v <= 1f - Edge && distance > 0 && (nearest == null || distance < nearest))
            {
                nearest = distance;
            }
        }

        // Still null when no triangle facing the eye was crossed, which the caller reports as a
        // hole in the half.
        return nearest;
    }
}
