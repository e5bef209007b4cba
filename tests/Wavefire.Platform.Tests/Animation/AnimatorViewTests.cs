/*
 * Checks which animators count as in view of the main camera and on which frames they are due to
 * be posed. The fixed cases place models around a camera at the origin and read InView and PoseDue
 * after each step. The random test places models under moved, turned and scaled bodies near the
 * deciding limits, then works out both answers again from world positions. A seen model is due
 * each frame when near enough and every second frame otherwise, while an unseen one is not due.
 */
using System.Numerics;
using CsCheck;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Animation;

public sealed class AnimatorViewTests
{
    private readonly World _world = TestWorld.Create();

    /// <summary>
    /// The camera looks along plus Z. A model 14 aside at 20 ahead is 35 degrees off the axis and
    /// still seen, one 60 aside is about 72 degrees off and is not, and 600 ahead is out of range.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(0f, 0f, -20f, false)]
    [InlineData(60f, 0f, 20f, false)]
    [InlineData(14f, 0f, 20f, true)]
    [InlineData(0f, 0f, 600f, false)]
    public void An_animator_learns_each_frame_whether_the_main_camera_may_see_its_model(float x, float y, float z, bool seen)
    {
        new Node(_world, "Eye") { Tag = "MainCamera" }.AddComponent<Camera>().FieldOfView = 60f;
        Animator animator = Model(new Vector3(x, y, z));

        _world.Steps(1);

        Assert.Equal(seen, animator.InView);
    }

    /// <summary>
    /// The model stands where a camera at the origin would have its back to it, yet it still counts
    /// as seen.
    /// </summary>
    [Fact]
    public void Without_a_camera_every_model_counts_as_seen()
    {
        Animator animator = Model(new Vector3(0, 0, -500));
        _world.Steps(1);
        Assert.True(animator.InView);
    }

    /// <summary>
    /// The limit depends on size on screen, so a narrower view moves it outward. Going from 60 to
    /// 44 degrees multiplies the distance by tan 30 over tan 22, about 1.43, which is why 18 passes
    /// at 44 degrees while 20 fails at 60.
    /// </summary>
    [Theory]
    [InlineData(60f, 10f, true)]
    [InlineData(60f, 20f, false)]
    [InlineData(44f, 18f, true)]
    [InlineData(44f, 24f, false)]
    [InlineData(20f, 40f, true)]
    public void A_model_small_on_screen_is_posed_every_second_frame_with_its_neighbour_on_the_others(float fieldOfView, float distance, bool everyFrame)
    {
        new Node(_world, "Eye") { Tag = "MainCamera" }.AddComponent<Camera>().FieldOfView = fieldOfView;
        Animator first = Model(new Vector3(0, 0, distance));
        Animator second = Model(new Vector3(1, 0, distance));
        Animator behind = Model(new Vector3(0, 0, -distance));

        for (int frame = 0; frame < 6; frame++)
        {
            _world.Steps(1);
            Assert.True(first.InView && second.InView);
            if (everyFrame)
            {
                Assert.True(first.PoseDue && second.PoseDue);
            }
            else
            {
                // Exactly one of the two is due in each frame, which spreads the work evenly
                // between them.
                Assert.NotEqual(first.PoseDue, second.PoseDue);
            }

            Assert.False(behind.PoseDue);
        }
    }

    [Fact]
    public void A_far_model_posed_every_second_frame_alternates()
    {
        new Node(_world, "Eye") { Tag = "MainCamera" }.AddComponent<Camera>().FieldOfView = 60f;
        Animator far = Model(new Vector3(0, 0, 100));
        var due = new List<bool>();
        for (int frame = 0; frame < 6; frame++)
        {
            _world.Steps(1);
            due.Add(far.PoseDue);
        }

        // Which frame a model starts on is left open; the first answer selects the pattern, and
        // the rest must alternate from there.
        Assert.Equal(due[0] ? [true, false, true, false, true, false] : [false, true, false, true, false, true], due);
    }

    /// <summary>Models under moved, turned and scaled bodies, some far from them: seen and due exactly as their own world positions say.</summary>
    [Fact]
    public void Sight_and_pose_turns_follow_each_models_own_position_wherever_its_body_stands()
    {
        Gen.Int[1, int.MaxValue].Sample(
            seed =>
            {
                // The seed fixes the whole layout and appears in the failure messages, so a
                // failing case can be rebuilt.
                var r = new Random(seed);
                World world = TestWorld.Create(seed);
                var eye = new Node(world, "Eye") { Tag = "MainCamera", Position = Spread(r, 10f) };
                eye.LookAt(Spread(r, 5f));
                Camera camera = eye.AddComponent<Camera>();
                camera.FieldOfView = 20f + (r.NextSingle() * 80f);
                // This volume is used for placing models, so the camera's position, direction and
                // field of view must be set before Update.
                var sight = default(ViewVolume);
                sight.Update(camera);
                // The distance at which a height of one unit fills EveryFrameShare of the view.
                // Dividing by 360 both halves the angle and turns degrees into radians.
                float reach = 1f / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * AnimationSystem.EveryFrameShare);
                var animators = new List<Animator>();
                for (int i = 0; i < 60; i++)
                {
                    // Models are put close to where the answers change: the edge of the view, or the every-frame distance.
                    Vector3 way = Vector3.Normalize(eye.Forward + (Spread(r, 1f) * 0.8f));
                    // A third of the targets fall anywhere within 60 on each axis, a third within
                    // 2 of the view's edge, and a third within 2 of the every-frame distance.
                    Vector3 target = (i % 3) switch
                    {
                        0 => Spread(r, 60f),
                        1 => eye.Position + (way * (EdgeAlong(sight, eye.Position, way) + ((r.NextSingle() - 0.5f) * 4f))),
                        _ => eye.Position + (Vector3.Normalize(eye.Forward + (Spread(r, 1f) * 0.2f)) * (reach + ((r.NextSingle() - 0.5f) * 4f))),
                    };
                    animators.Add(Under(world, r, i, target));
                }

                for (int frame = 0; frame < 2; frame++)
                {
                    world.Steps(1);
                    var view = default(ViewVolume);
                    view.Update(camera);
                    float near = 1f / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * AnimationSystem.EveryFrameShare);
                    // The test does not know which turn the current frame serves, so it tries
                    // both. One of them must explain all 60 models at once; a single wrong PoseDue
                    // rules a turn out.
                    bool[] turnFits = [true, true];
                    foreach (Animator a in animators)
                    {
                        Vector3 at = a.Node.Position;
                        bool seen = view.MaySee(at, AnimationSystem.ViewMargin);
                        Assert.True(seen == a.InView, $"seed {seed}: {a.Node.Name} at {at}");
                        for (int turn = 0; turn < 2; turn++)
                        {
                            // An unseen model is not due however near it is; a seen one is due on
                            // its turn, or on both turns within the near distance.
                            bool due = seen && (a.PoseTurn == turn || Vector3.DistanceSquared(at, eye.Position) <= near * near);
                            turnFits[turn] &= due == a.PoseDue;
                        }
                    }

                    Assert.True(turnFits[0] || turnFits[1], $"seed {seed}: the poses due fit neither frame's turn");
                }
            },
            iter: 60,
            threads: 1);
    }

    /// <summary>How far along <paramref name="way"/> from <paramref name="from"/> the view's margin ends (200 when it does not).</summary>
    private static float EdgeAlong(ViewVolume sight, Vector3 from, Vector3 way)
    {
        // Halves the stretch between a seen and an unseen distance 40 times, which shrinks 200 to
        // less than a billionth. It relies on the view ending once along the way. If nothing is
        // seen the result tends to 0, and if the view does not end it tends to 200.
        float inside = 0f;
        float outside = 200f;
        for (int i = 0; i < 40; i++)
        {
            float mid = 0.5f * (inside + outside);
            if (sight.MaySee(from + (way * mid), AnimationSystem.ViewMargin))
            {
                inside = mid;
            }
            else
            {
                outside = mid;
            }
        }

        return inside;
    }

    /// <summary>A model at <paramref name="target"/> under a body (sometimes two deep, sometimes none), turned, scaled unevenly, on its body or well away from it.</summary>
    private static Animator Under(World world, Random r, int i, Vector3 target)
    {
        Node body = new(world, "Body" + i) { Position = Spread(r, 60f), Rotation = Quaternion.Normalize(new Quaternion(r.NextSingle() - 0.5f, r.NextSingle() - 0.5f, r.NextSingle() - 0.5f, r.NextSingle() - 0.5f)) };
        body.LocalScale = new Vector3(0.2f + (r.NextSingle() * 3f), 0.2f + (r.NextSingle() * 3f), 0.2f + (r.NextSingle() * 3f));
        // One model in five hangs from an extra node with its own offset, so its world position
        // passes through two parents.
        Node parent = i % 5 == 0 ? body.AddChild("Hip") : body;
        parent.LocalPosition += i % 5 == 0 ? Spread(r, 2f) : Vector3.Zero;
        // One model in seven has no parent, which covers animators whose local and world positions
        // are the same.
        Node model = i % 7 == 0 ? new Node(world, "Model" + i) { Position = Spread(r, 60f) } : parent.AddChild("Model" + i);
        model.LocalPosition = (i % 4) switch { 0 => Vector3.Zero, 1 => Spread(r, 1f), _ => Spread(r, 15f) };
        // Shifting the body in world space shifts its descendants by the same amount whatever its
        // turn and scale, so a model under it lands on the target. This must come after the local
        // offsets are set; a model without a parent is not moved by it.
        body.Position += target - model.Position;
        return model.AddComponent<Animator>();
    }

    /// <summary>
    /// Uniform on each axis between minus and plus size, so points fill a cube and can lie farther
    /// from the centre than size.
    /// </summary>
    private static Vector3 Spread(Random r, float size) =>
        new((r.NextSingle() - 0.5f) * 2f * size, (r.NextSingle() - 0.5f) * 2f * size, (r.NextSingle() - 0.5f) * 2f * size);

    /// <summary>
    /// Includes the Body/Arm child that SwingController poses, so that the bone is found.
    /// </summary>
    private Animator Model(Vector3 at)
    {
        var model = new Node(_world, "Model") { Position = at };
        model.AddChild("Body").AddChild("Arm");
        Animator animator = model.AddComponent<Animator>();
        animator.Controller = new SwingController();
        return animator;
    }
}
