using System.Numerics;
using CsCheck;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Physics;

public sealed class WorldShapeTests
{
    private static readonly Gen<Vector3> Point = Gen.Select(Gen.Float[-5f, 5f], Gen.Float[-5f, 5f], Gen.Float[-5f, 5f], (x, y, z) => new Vector3(x, y, z));

    private static readonly Gen<Quaternion> Turn = Gen.Select(Gen.Int[0, 359], Gen.Int[0, 359], Gen.Int[0, 359], (x, y, z) => MathUtil.Euler(new Vector3(x, y, z)));

    private static readonly Gen<Vector3> Size = Gen.Select(Gen.Float[0.1f, 2f], Gen.Float[0.1f, 2f], Gen.Float[0.1f, 2f], (x, y, z) => new Vector3(x, y, z));

    /// <summary>A box or capsule moved during a step is the one made at the new place: moving one kind never disturbs the data only the other kind has.</summary>
    [Fact]
    public void AMovedShapeIsTheShapeMadeWhereItWentTo()
    {
        Gen.Select(Point, Turn, Size, Point, Point, Gen.Float[0.05f, 1f]).Sample(
            (center, turn, extents, end, delta, radius) =>
            {
                WorldShape box = WorldShape.Box(center, turn, extents);
                box.Translate(delta);
                Assert.Equal(WorldShape.Box(center + delta, turn, extents), box);

                WorldShape capsule = WorldShape.Capsule(center, end, radius);
                capsule.Translate(delta);
                WorldShape made = WorldShape.Capsule(center + delta, end + delta, radius);
                Assert.Equal((made.P0, made.P1, made.Radius), (capsule.P0, capsule.P1, capsule.Radius));

                // Both see the same box through each other.
                WorldShape other = WorldShape.Box(end, turn, extents);
                Assert.Equal(ShapeOverlap.Separation(made, other, out _), ShapeOverlap.Separation(capsule, other, out _), 4);
            });
    }
}
