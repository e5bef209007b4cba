/*
 * Builds small scenes in front of one fixed camera, gathers them into a VisibleSet and checks its
 * counts, batches and separate lists. Mesh adds a renderer to _world, Gather then fills _visible
 * from the camera's matrices, and the assertions read _visible, so a scene must be complete before
 * Gather runs. Batched and the Vertices helpers work out the expected totals again from the
 * batches and the built geometry, and DistanceForPixels turns a wanted width on screen into a
 * depth. xUnit makes a new instance for each case, so no world or gathered set carries over.
 */
using Wavefire.Content;
using Wavefire.Content.Tests;
using Wavefire.Desktop.Rendering;
using Wavefire.Game;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Rendering;

/// <summary>What a frame gathers for drawing: only what the camera can see, with repeated meshes grouped.</summary>
public sealed class VisibleSetTests : IDisposable
{
    private static readonly Material Red = new("Red", new Color(1f, 0f, 0f));
    private readonly World _world = TestWorld.Create();
    private readonly Camera _camera;
    private readonly VisibleSet _visible = new();

    public VisibleSetTests()
    {
        // At the origin looking along +Z: 60° tall, near 0.3, far 500.
        _camera = new Node(_world, "Eye") { Tag = "MainCamera" }.AddComponent<Camera>();
    }

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// The sphere at depth 5 is in view in every row, so the cube alone decides between 2 drawn and
    /// 1 drawn with 1 culled. The view is 60° tall, so at depth 10 it reaches 10 × tan 30° ≈ 5.8 up
    /// and down, and y = -30 is far outside. At z = 0.1 the unit cube spans -0.4 to 0.6 and crosses
    /// the near plane at 0.3. At x = 14 with size 10 the centre is off to the side, but the cube
    /// starts at x = 9 and reaches in.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(0f, -30f, 10f, 1f, false)]
    [InlineData(0f, 0f, 520f, 1f, false)]
    [InlineData(0f, 0f, 0.1f, 1f, true)]
    [InlineData(14f, 0f, 10f, 10f, true)]
    public void A_mesh_is_drawn_only_when_some_of_it_is_in_view(float x, float y, float z, float size, bool seen)
    {
        Mesh(PrimitiveShape.Cube, new Vector3(x, y, z), Red).Node.LocalScale = new Vector3(size);
        Mesh(PrimitiveShape.Sphere, new Vector3(0f, 0f, 5f), Red);

        Gather();

        Assert.Equal(seen ? 2 : 1, _visible.MeshesVisible);
        Assert.Equal(seen ? 0 : 1, _visible.MeshesCulled);
        // The batches must hold as many meshes as the counter reports, or one would be counted as
        // visible without being drawn.
        Assert.Equal(seen ? 2 : 1, Batched());
    }

    [Fact]
    public void A_tall_capsule_reaching_into_view_from_below_is_kept()
    {
        // Its centre is out of view, but the capsule is two units tall for a unit of scale.
        Renderer capsule = Mesh(PrimitiveShape.Capsule, new Vector3(0f, -9.5f, 10f), Red);
        // Scaled by 6 the capsule is 12 tall and spans y = -15.5 to -3.5, while the view at depth
        // 10 ends near -5.8. Bounds taken from a one-unit box would stop at -6.5 and lose it.
        capsule.Node.LocalScale = new Vector3(1f, 6f, 1f);

        Gather();

        Assert.Equal(1, _visible.MeshesVisible);
    }

    [Fact]
    public void Inactive_meshes_are_neither_drawn_nor_counted_as_culled()
    {
        // Enabled turns off the component and SetActive the node. The second cube is also behind
        // the eye, so it would show up as culled if inactive meshes were dropped only after the
        // view test.
        Mesh(PrimitiveShape.Cube, new Vector3(0f, 0f, 10f), Red).Enabled = false;
        Mesh(PrimitiveShape.Cube, new Vector3(0f, 0f, -10f), Red).Node.SetActive(false);

        Gather();

        Assert.Equal(0, _visible.MeshesVisible + _visible.MeshesCulled);
        Assert.Equal(0, _visible.Batches.Length);
    }

    /// <summary>
    /// The widths fall one in each detail's band: 100 pixels gives Full, 28 Medium, 14 Coarse and 6
    /// Minimal. A cube stays Full even at 6 pixels, as it has no curve to simplify. The capsule 14
    /// pixels wide must give Coarse like the sphere of that width; by its height of 12 units it
    /// would measure 168 pixels.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, 1f, 100f, MeshDetail.Full)]
    [InlineData(PrimitiveShape.Sphere, 1f, 28f, MeshDetail.Medium)]
    [InlineData(PrimitiveShape.Sphere, 1f, 14f, MeshDetail.Coarse)]
    [InlineData(PrimitiveShape.Sphere, 1f, 6f, MeshDetail.Minimal)]
    [InlineData(PrimitiveShape.Cone, 1f, 6f, MeshDetail.Minimal)]
    [InlineData(PrimitiveShape.Capsule, 6f, 14f, MeshDetail.Coarse)]
    [InlineData(PrimitiveShape.Cylinder, 6f, 28f, MeshDetail.Medium)]
    [InlineData(PrimitiveShape.Cube, 1f, 6f, MeshDetail.Full)]
    public void Round_meshes_are_built_as_finely_as_their_width_on_screen_needs(PrimitiveShape shape, float height, float pixelsWide, MeshDetail detail)
    {
        // Tall shapes are judged by their width: a long limb is as round as a short one of its girth.
        Renderer r = Mesh(shape, new Vector3(0f, 0f, DistanceForPixels(pixelsWide)), Red);
        r.Node.LocalScale = new Vector3(1f, height, 1f);

        Gather();

        Assert.Equal(detail, Assert.Single(_visible.Batches.ToArray()).Key.Detail);
    }

    [Fact]
    public void The_vertex_count_adds_up_what_each_drawn_mesh_hands_over()
    {
        // The two spheres share one batch and the small capsule makes the second. The glass cube
        // is drawn outside the batches, and the capsule behind the eye must add nothing.
        Mesh(PrimitiveShape.Sphere, new Vector3(0f, 0f, 3f), Red);
        Mesh(PrimitiveShape.Sphere, new Vector3(1f, 0f, 3f), Red);
        Mesh(PrimitiveShape.Cube, new Vector3(0f, 0f, 4f), new Material("Glass", new Color(1f, 1f, 1f, 0.5f)));
        Mesh(PrimitiveShape.Capsule, new Vector3(0f, 0f, DistanceForPixels(6f)), Red);
        Mesh(PrimitiveShape.Capsule, new Vector3(0f, 0f, -10f), Red);

        Gather();

        int expected = 0;
        foreach (MeshBatch b in _visible.Batches)
        {
            expected += b.Count * Vertices(b.Key);
        }

        // The glass cube is in no batch, so the loop misses it. See-through meshes count with
        // their whole shape at Full detail.
        expected += Vertices(PrimitiveShape.Cube, MeshDetail.Full);
        Assert.Equal(2, _visible.Batches.Length);
        Assert.Equal(expected, _visible.MeshVertices);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(1.5f, false)]
    [InlineData(2.5f, true)]
    public void A_mesh_narrower_than_two_pixels_on_screen_is_left_out(float ballPixels, bool kept)
    {
        // At 20 m, scaled so that the ball around its box (√3 times its scale across) is that wide.
        const float Distance = 20f;
        // DistanceForPixels(1) is also the number of pixels one unit covers at distance 1, so a
        // ball √3 × scale across covers √3 × scale × that number / Distance pixels. Solved for
        // scale, that gives this line.
        float scale = ballPixels * Distance / (MathF.Sqrt(3f) * DistanceForPixels(1f));
        Mesh(PrimitiveShape.Sphere, new Vector3(0f, 0f, Distance), Red).Node.LocalScale = new Vector3(scale);

        Gather();

        Assert.Equal(kept ? 1 : 0, _visible.MeshesVisible);
        Assert.Equal(kept ? 0 : 1, _visible.MeshesCulled);
    }

    [Fact]
    public void Meshes_of_one_shape_and_one_surface_share_a_batch_and_any_difference_splits_them()
    {
        // All on the eye's right and level with it: each shows the camera the same three faces.
        for (int i = 0; i < 5; i++)
        {
            Mesh(PrimitiveShape.Cube, new Vector3(i, 0f, 12f), Red);
        }

        // A second Material object with the same colour must join the five cubes and make 6:
        // batches go by how the surface looks, not by the object or its name.
        Mesh(PrimitiveShape.Cube, new Vector3(0f, 2f, 12f), new Material("Red copy", Red.Color));
        Mesh(PrimitiveShape.Sphere, new Vector3(0f, -2f, 12f), Red);
        Mesh(PrimitiveShape.Cube, new Vector3(2f, 2f, 12f), new Material("Blue", new Color(0f, 0f, 1f)));
        Mesh(PrimitiveShape.Cube, new Vector3(-2f, 2f, 12f), Red).Flash = 0.5f;
        Mesh(PrimitiveShape.Cube, new Vector3(-2f, -2f, 12f), new Material("Glow", Red.Color) { Emission = new Color(1f, 1f, 0f) });

        Gather();

        var sizes = new Dictionary<string, int>();
        foreach (MeshBatch b in _visible.Batches)
        {
            // The text leaves out detail and facing, so batches that differ only in those
            // overwrite each other here. A split of the six cubes would then show as a count below
            // 6.
            sizes[$"{b.Key.Shape} {b.Key.Color.B} {b.Key.Flash} {b.Key.Emission.G}"] = b.Count;
        }

        Assert.Equal(5, sizes.Count);
        Assert.Equal(6, sizes["Cube 0 0 0"]);
        Assert.Equal(1, sizes["Sphere 0 0 0"]);
        Assert.Equal(1, sizes["Cube 1 0 0"]);
        Assert.Equal(1, sizes["Cube 0 0.5 0"]);
        Assert.Equal(1, sizes["Cube 0 0 1"]);
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 4f, 3f, 12f)]
    [InlineData(PrimitiveShape.Sphere, -6f, -2f, 9f)]
    [InlineData(PrimitiveShape.Cylinder, 5f, 6f, 14f)]
    public void A_round_mesh_is_drawn_by_the_half_turned_toward_the_eye(PrimitiveShape shape, float x, float y, float z)
    {
        var at = new Vector3(x, y, z);
        Mesh(shape, at, Red).Node.LocalScale = new Vector3(2f);

        Gather();

        MeshBatch batch = Assert.Single(_visible.Batches.ToArray());
        // Zero or more picks a part of the shape turned one way; -1 stands for the whole shape.
        Assert.True(batch.Key.Facing >= 0);

        // The half's middle (the dome's pole, the half side's +X) lands on the side of the shape nearest the eye.
        Matrix4x4 placed = Matrix4x4.Transpose(batch.Transforms[0]);
        // Batch matrices keep the position in the fourth column, while Vector3.Transform reads it
        // from the fourth row, hence the transpose. The scale of 2 moves the middle from 0.5 to 1
        // unit from the centre, which is the factor 1 in the expected points.
        Vector3 middle = Vector3.Transform(shape == PrimitiveShape.Sphere ? new Vector3(0f, 0.5f, 0f) : new Vector3(0.5f, 0f, 0f), placed);
        Vector3 toEye = -at;
        // A dome tilts fully toward the eye, but a cylinder's half turns only about its upright
        // axis, so the eye's height is left out of its direction.
        Vector3 expected = shape == PrimitiveShape.Sphere
            ? at + (Vector3.Normalize(toEye) * 1f)
            : at + (Vector3.Normalize(new Vector3(toEye.X, 0f, toEye.Z)) * 1f);
        Assert.True(Vector3.Distance(expected, middle) < 1e-3f, $"the half faces {middle - at}, the eye is toward {toEye}");
        Assert.Equal(PrimitiveGeometry.VertexCount(shape, batch.Key.Detail, batch.Key.Facing), _visible.MeshVertices);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    public void A_mirrored_mesh_keeps_its_whole_shape(PrimitiveShape shape)
    {
        Mesh(shape, new Vector3(2f, 1f, 10f), Red).Node.LocalScale = new Vector3(-1.5f, 1f, 1f);

        Gather();

        MeshBatch batch = Assert.Single(_visible.Batches.ToArray());
        // Round shapes are otherwise drawn by the half toward the eye; a negative scale on one
        // axis must switch that off, so the full vertex count is expected.
        Assert.Equal(-1, batch.Key.Facing);
        Assert.Equal(Vertices(shape, batch.Key.Detail), _visible.MeshVertices);
    }

    [Fact]
    public void Gathering_a_frame_again_allocates_nothing()
    {
        var glass = new Material("Glass", new Color(1f, 1f, 1f, 0.5f));
        for (int i = 0; i < 4; i++)
        {
            Mesh(PrimitiveShape.Cube, new Vector3(i, 0f, 8f + i), glass);
            Mesh(PrimitiveShape.Sphere, new Vector3(-i, 1f, 9f), Red);
            Mesh(PrimitiveShape.Cylinder, new Vector3(i, -1f, 10f), Red);
        }

        // Two warm-up frames let buffers grow to what this scene needs and let the code be
        // compiled, so the ten measured frames show only the steady state.
        Gather();
        Gather();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Gather();
        }

        // The counter covers this thread alone, so tests running in parallel don't disturb it. The
        // four glass cubes confirm that the see-through path was measured too.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, _visible.Transparent.Count);
    }

    [Fact]
    public void A_batch_keeps_each_members_placement()
    {
        // Both cubes lie above and to the right of the eye, so they show it the same faces and can
        // share a batch.
        Mesh(PrimitiveShape.Cube, new Vector3(1f, 2f, 10f), Red);
        Mesh(PrimitiveShape.Cube, new Vector3(3f, 1f, 20f), Red);

        Gather();

        MeshBatch batch = Assert.Single(_visible.Batches.ToArray());
        // The position sits in M14, M24 and M34, and the members come in the order they were
        // created.
        Assert.Equal([new Vector3(1f, 2f, 10f), new Vector3(3f, 1f, 20f)], batch.Transforms.ToArray().Select(static m => new Vector3(m.M14, m.M24, m.M34)));
    }

    [Fact]
    public void See_through_meshes_stay_out_of_batches_and_come_farthest_first()
    {
        var glass = new Material("Glass", new Color(1f, 1f, 1f, 0.5f));
        // The nearer cube is created first, so plain creation order would fail the check. The
        // third is behind the eye and must not be listed.
        Renderer near = Mesh(PrimitiveShape.Cube, new Vector3(0f, 0f, 5f), glass);
        Renderer far = Mesh(PrimitiveShape.Cube, new Vector3(0f, 0f, 30f), glass);
        Mesh(PrimitiveShape.Cube, new Vector3(0f, 0f, -30f), glass);

        Gather();

        Assert.Equal([far, near], _visible.Transparent.Select(static t => t.Renderer));
        Assert.Equal(0, _visible.Batches.Length);
    }

    [Fact]
    public void Sprites_and_texts_out_of_view_are_left_out()
    {
        SpriteRenderer seen = new Node(_world, "Ring") { Position = new Vector3(0f, 0f, 10f) }.AddComponent<SpriteRenderer>();
        new Node(_world, "Behind") { Position = new Vector3(0f, 0f, -10f) }.AddComponent<SpriteRenderer>();
        TextMesh label = new Node(_world, "Label") { Position = new Vector3(2f, 1f, 10f) }.AddComponent<TextMesh>();
        label.Text = "100";
        TextMesh aside = new Node(_world, "Aside") { Position = new Vector3(90f, 0f, 10f) }.AddComponent<TextMesh>();
        aside.Text = "100";

        Gather();

        Assert.Equal([seen], _visible.Sprites);
        Assert.Equal([label], _visible.Texts);
    }

    [Fact]
    public void In_the_shipped_arena_the_character_is_kept_apart_and_what_lies_outside_the_view_is_culled()
    {
        using var game = new MainGame();
        World world = game.World;
        world.Play(100);
        Camera eye = Camera.Main(world)!;

        // The Gather helper is tied to _world and _camera, so the game's own world and camera are
        // passed directly.
        _visible.Gather(world, eye.ViewMatrix, eye.ProjectionMatrix);

        Node character = PlayerController.Instance!.Node;
        Assert.NotEmpty(_visible.Character);
        Assert.All(_visible.Character, r => Assert.True(Below(r.Node, character)));
        int batched = Batched();
        // A visible mesh belongs in exactly one place: a batch, the character list or the
        // see-through list. One lost or listed twice breaks this sum.
        Assert.Equal(_visible.MeshesVisible, batched + _visible.Character.Count + _visible.Transparent.Count);
        Assert.True(_visible.MeshesCulled > 0, "the whole map counted as in view");
        Assert.True(_visible.Batches.Length < batched, "no two of the arena's meshes shared a batch");

        // The character's parts go through twice: once as the outline, once lit.
        int vertices = _visible.Character.Sum(static r => 2 * Vertices(r.Shape, MeshDetail.Full))
            + _visible.Transparent.Sum(static t => Vertices(t.Renderer.Shape, MeshDetail.Full));
        foreach (MeshBatch b in _visible.Batches)
        {
            vertices += b.Count * Vertices(b.Key);
        }

        Assert.Equal(vertices, _visible.MeshVertices);
    }

    private static int Vertices(PrimitiveShape shape, MeshDetail detail) => PrimitiveGeometry.Build(shape, detail).Positions.Count;

    /// <summary>
    /// Follows the rule for Facing: a negative value counts the whole shape, any other only the
    /// part built for that direction.
    /// </summary>
    private static int Vertices(BatchKey key) => key.Facing < 0 ? Vertices(key.Shape, key.Detail) : PrimitiveGeometry.BuildFacing(key.Shape, key.Detail, key.Facing).Positions.Count;

    /// <summary>
    /// Climbs the parent links starting at the node itself, so the root counts as below itself;
    /// running out of parents gives false.
    /// </summary>
    private static bool Below(Node node, Node root)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            if (n == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Returns the renderer so that a test can still set scale, flash or Enabled before it gathers.
    /// </summary>
    private MeshRenderer Mesh(PrimitiveShape shape, Vector3 at, Material material)
    {
        MeshRenderer r = new Node(_world, shape.ToString()) { Position = at }.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        return r;
    }

    /// <summary>How far away a unit-wide thing looks <paramref name="pixels"/> wide.</summary>
    private float DistanceForPixels(float pixels) => _camera.ProjectionMatrix.M22 * _world.Screen.Height * 0.5f / pixels;

    private void Gather() => _visible.Gather(_world, _camera.ViewMatrix, _camera.ProjectionMatrix);

    /// <summary>
    /// Adds up batch sizes only, so character parts and see-through meshes are not included.
    /// </summary>
    private int Batched()
    {
        int n = 0;
        foreach (MeshBatch b in _visible.Batches)
        {
            n += b.Count;
        }

        return n;
    }
}
