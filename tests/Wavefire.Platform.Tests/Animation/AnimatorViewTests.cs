using System.Numerics;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Animation;

public sealed class AnimatorViewTests
{
    private readonly World _world = TestWorld.Create();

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

    [Fact]
    public void Without_a_camera_every_model_counts_as_seen()
    {
        Animator animator = Model(new Vector3(0, 0, -500));
        _world.Steps(1);
        Assert.True(animator.InView);
    }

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

        Assert.Equal(due[0] ? [true, false, true, false, true, false] : [false, true, false, true, false, true], due);
    }

    private Animator Model(Vector3 at)
    {
        var model = new Node(_world, "Model") { Position = at };
        model.AddChild("Body").AddChild("Arm");
        Animator animator = model.AddComponent<Animator>();
        animator.Controller = new SwingController();
        return animator;
    }
}
