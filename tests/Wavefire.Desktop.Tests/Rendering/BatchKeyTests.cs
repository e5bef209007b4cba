/*
 * Compares one baseline key with copies that each differ in a single field, and with a copy built
 * anew from equal values. Both equality and dictionary lookup are checked.
 */
using Wavefire.Desktop.Rendering;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>Two meshes share a draw call exactly when everything the shader and the mesh library see is the same.</summary>
public sealed class BatchKeyTests
{
    private static readonly BatchKey Red = new(PrimitiveShape.Cube, MeshDetail.Full, new Color(1f, 0f, 0f), Color.Clear, false, 0f, 3);

    /// <summary>
    /// The steps are small on purpose: the colour row moves blue by only 0.01, so a comparison that
    /// rounds colours would wrongly merge the two.
    /// </summary>
    public static TheoryData<string, BatchKey> OneDifference => new()
    {
        { "shape", Red with { Shape = PrimitiveShape.Sphere } },
        { "detail", Red with { Detail = MeshDetail.Coarse } },
        { "colour", Red with { Color = new Color(1f, 0f, 0.01f) } },
        { "alpha", Red with { Color = new Color(1f, 0f, 0f, 0.5f) } },
        { "emission", Red with { Emission = new Color(0f, 0f, 0f, 0.2f) } },
        { "unlit", Red with { Unlit = true } },
        { "flash", Red with { Flash = 0.25f } },
        { "facing", Red with { Facing = 4 } },
        { "whole shape", Red with { Facing = -1 } },
    };

    [Theory]
    [MemberData(nameof(OneDifference))]
    public void Keys_differing_in_one_thing_are_apart(string what, BatchKey other)
    {
        Assert.False(Red.Equals(other), what);
        // Asked both ways round, so an Equals that ignores a field on one side only is caught.
        Assert.False(other.Equals(Red), what);
        var batches = new Dictionary<BatchKey, int> { [Red] = 0 };
        // Lookup goes through the hash code as well as Equals, and must not find the other key.
        Assert.False(batches.ContainsKey(other), what);
    }

    [Fact]
    public void The_same_key_built_twice_is_one_batch()
    {
        // The emission is spelled out as four zeros where the baseline uses Color.Clear, so the
        // match has to come from values.
        BatchKey again = new(PrimitiveShape.Cube, MeshDetail.Full, new Color(1f, 0f, 0f), new Color(0f, 0f, 0f, 0f), false, 0f, 3);
        Assert.Equal(Red, again);
        Assert.Equal(Red.GetHashCode(), again.GetHashCode());
        Assert.True(new Dictionary<BatchKey, int> { [Red] = 0 }.ContainsKey(again));
    }
}
