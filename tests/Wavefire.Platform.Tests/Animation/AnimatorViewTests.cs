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

    private Animator Model(Vector3 at)
    {
        var model = new Node(_world, "Model") { Position = at };
        model.AddChild("Body").AddChild("Arm");
        Animator animator = model.AddComponent<Animator>();
        animator.Controller = new SwingController();
        return animator;
    }
}
