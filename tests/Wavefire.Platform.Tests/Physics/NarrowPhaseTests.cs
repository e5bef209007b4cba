/*
 * Checks the depth and normal of ShapeOverlap against answers found another way. Capsules against
 * turned boxes are compared with a dense sampling of the capsule's segment, and two boxes with a
 * depth worked out by hand.
 */
using System.Numerics;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

public sealed class NarrowPhaseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CapsuleAgainstATurnedBoxMatchesTheNearestOfManySampledPoints(int seed)
    {
        var r = new Random(seed);
        for (int round = 0; round < 200; round++)
        {
            var box = WorldShape.Box(Point(r, 1), MathUtil.Euler(new Vector3(r.Next(360), r.Next(360), r.Next(360))), new Vector3(0.2f + r.NextSingle(), 0.2f + r.NextSingle(), 0.2f + r.NextSingle()));
            var capsule = WorldShape.Capsule(Point(r, 3), Point(r, 3), 0.1f + (r.NextSingle() * 0.5f));

            float depth = ShapeOverlap.Separation(capsule, box, out Vector3 normal);

            float nearest = float.MaxValue;
            for (int i = 0; i <= 2000; i++)
            {
                Vector3 p = Vector3.Lerp(capsule.P0, capsule.P1, i / 2000f);
                // In the box's own frame, clamping to the extents gives the nearest point of the
                // box. A point inside clamps to itself, at distance 0.
                Vector3 local = box.ToLocal(p);
                nearest = MathF.Min(nearest, Vector3.Distance(local, Vector3.Clamp(local, -box.Extents, box.Extents)));
            }

            if (nearest > 1e-3f)
            {
                // A gap wider than the radius gives a negative depth: radius 0.3 and gap 0.5 give
                // -0.2.
                Assert.Equal(capsule.Radius - nearest, depth, 2);
            }
            else
            {
                // The segment touches or enters the box, where the samples no longer tell how deep
                // it is; the depth is then at least about the radius.
                Assert.True(depth > capsule.Radius - 1e-3f);
            }

            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    [Fact]
    public void TurnedBoxesSeparateAlongTheAxisOfLeastOverlap()
    {
        var a = WorldShape.Box(new Vector3(0, 0, 0), Quaternion.Identity, new Vector3(1, 1, 1));
        var b = WorldShape.Box(new Vector3(2.2f, 0, 0), MathUtil.Euler(new Vector3(0, 45, 0)), new Vector3(1, 1, 1));

        float depth = ShapeOverlap.Separation(a, b, out Vector3 normal);

        // The turned box reaches sqrt(2) toward the first, which reaches 1: they overlap by 0.214.
        Assert.Equal(1 + MathF.Sqrt(2) - 2.2f, depth, 3);
        // The normal points from the second box toward the first, which lies on its negative X
        // side.
        Assert.Equal(-1f, normal.X, 3);
    }

    private static Vector3 Point(Random r, float size) => new((r.NextSingle() - 0.5f) * 2 * size, (r.NextSingle() - 0.5f) * 2 * size, (r.NextSingle() - 0.5f) * 2 * size);
}
