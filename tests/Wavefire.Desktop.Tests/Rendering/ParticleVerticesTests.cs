/*
 * Fills ParticleVertices with particles and checks the arrays it builds: how many particles fit
 * before it is full, where their vertices land, and which vertices their triangles use. TryAdd
 * appends one particle or returns false when there is no room, and Clear empties the arrays for
 * the next batch.
 */
using Wavefire.Desktop.Rendering;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

public sealed class ParticleVerticesTests
{
    [Theory]
    [InlineData(PrimitiveShape.Cube, 1000)]
    [InlineData(PrimitiveShape.Plane, 4000)]
    [InlineData(PrimitiveShape.Sphere, 80)]
    public void A_wave_of_death_bursts_is_drawn_in_a_few_batches(PrimitiveShape shape, int leastPerBatch)
    {
        var vertices = new ParticleVertices();
        var color = new Raylib_cs.Color(255, 128, 0, 200);
        // Starts at one because the batch being filled counts too.
        int batches = 1;

        const int Particles = 140 * 64;
        for (int i = 0; i < Particles; i++)
        {
            var at = new Vector3(i % 40, 0.5f, i / 40);
            // A refused particle is added again after Clear, so all 8960 are placed and the second
            // try must succeed on empty arrays.
            if (!vertices.TryAdd(shape, MeshDetail.Full, at, 0.2f, Quaternion.Identity, color, unlit: false))
            {
                batches++;
                vertices.Clear();
                Assert.True(vertices.TryAdd(shape, MeshDetail.Full, at, 0.2f, Quaternion.Identity, color, unlit: false));
            }
        }

        // Whole-number division gives the average per batch. For cubes, 8 batches give 1120 and
        // pass, while 9 give 995 and fail.
        Assert.InRange(Particles / batches, leastPerBatch, Particles);
        Assert.Equal(0, vertices.IndexCount % 3);
    }

    [Fact]
    public void A_particle_lands_where_it_is_with_its_size_colour_and_lighting()
    {
        var vertices = new ParticleVertices();
        var at = new Vector3(3f, 1f, -2f);
        var color = new Raylib_cs.Color(10, 20, 30, 40);

        Assert.True(vertices.TryAdd(PrimitiveShape.Cube, MeshDetail.Full, at, 0.5f, Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), color, unlit: true));

        // A cube has 6 faces of 4 corners each, as corners are not shared between faces with
        // different normals; two triangles a face make 36 indices.
        Assert.Equal(24, vertices.Count);
        Assert.Equal(36, vertices.IndexCount);
        for (int i = 0; i < vertices.Count; i++)
        {
            // A corner of a cube of size 0.5 lies 0.5 × √3 / 2 ≈ 0.433 from its centre, and
            // turning the cube does not change that.
            Assert.InRange(Vector3.Distance(vertices.Positions[i], at), 0.2f, 0.44f);
            Assert.Equal(1f, vertices.Normals[i].Length(), 4);
            Assert.Equal(color, vertices.Colors[i]);
            Assert.Equal(1f, vertices.Unlit[i].X);
        }
    }

    [Fact]
    public void Each_particles_triangles_use_its_own_shared_vertices()
    {
        var vertices = new ParticleVertices();
        // The centres are at least 10 apart while each ball's radius is 0.25, so an index pointing
        // into another particle's vertices is far out of range below.
        Vector3[] at = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(0f, 0f, 10f)];
        foreach (Vector3 p in at)
        {
            Assert.True(vertices.TryAdd(PrimitiveShape.Sphere, MeshDetail.Coarse, p, 0.5f, Quaternion.Identity, default, unlit: false));
        }

        int perParticle = vertices.IndexCount / at.Length;
        Assert.Equal(PrimitiveGeometry.VertexCount(PrimitiveShape.Sphere, MeshDetail.Coarse) * at.Length, vertices.Count);
        for (int i = 0; i < vertices.IndexCount; i++)
        {
            Vector3 corner = vertices.Positions[vertices.Indices[i]];
            // Indices are laid down particle by particle, so i / perParticle names the owner of
            // this corner.
            Assert.InRange(Vector3.Distance(corner, at[i / perParticle]), 0.2f, 0.26f);
        }
    }
}
