using System.Numerics;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Animation;

public sealed class AnimatorParameterTests
{
    private readonly World _world = TestWorld.Create();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ParametersOfEachKindRoundTrip(bool withController)
    {
        Animator animator = new Node(_world, "Model").AddComponent<Animator>();
        animator.Controller = withController ? new SwingController() : null;

        animator.SetFloat("Swing", 0.25f);
        animator.SetInteger("State", 3);
        animator.SetBool("Dead", true);

        Assert.Equal(0.25f, animator.GetFloat("Swing"));
        Assert.Equal(3, animator.GetInteger("State"));
        Assert.True(animator.GetBool("Dead"));
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Warning));
    }

    [Fact]
    public void UnsetParametersReadTheControllersDefaults()
    {
        Animator animator = new Node(_world, "Model").AddComponent<Animator>();
        animator.Controller = new SwingController();

        Assert.Equal(1, animator.GetInteger("State"));
        Assert.Equal(0f, animator.GetFloat("Swing"));
        Assert.False(animator.GetBool("Dead"));
    }

    [Fact]
    public void AParameterTheControllerLacksWarnsOncePerAnimatorAndName()
    {
        var controller = new SwingController();
        Animator first = new Node(_world, "First").AddComponent<Animator>();
        Animator second = new Node(_world, "Second").AddComponent<Animator>();
        first.Controller = controller;
        second.Controller = controller;

        for (int i = 0; i < 10; i++)
        {
            first.SetFloat("PlayerMove", i);
            first.SetInteger("Swing", i);
            _world.Steps(1);
        }

        second.SetBool("PlayerMove", true);

        Assert.Equal(0f, first.GetFloat("PlayerMove"));
        Assert.Equal(0f, first.GetFloat("Swing"));
        string[] warnings = [.. TestWorld.Log(_world).Of(LogLevel.Warning).Where(w => w.Contains("parameter", StringComparison.Ordinal))];
        Assert.Equal(3, warnings.Length);
        Assert.Single(warnings, w => w.Contains("First", StringComparison.Ordinal) && w.Contains("\"PlayerMove\"", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("First", StringComparison.Ordinal) && w.Contains("\"Swing\"", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("Second", StringComparison.Ordinal));
    }

    [Fact]
    public void ACloneHasItsOwnParameterValuesAndSharesTheController()
    {
        var template = new Node(_world, "Enemy", active: false);
        Node body = template.AddChild("Body");
        body.AddChild("Arm");
        Animator original = template.AddComponent<Animator>();
        original.Controller = new SwingController();
        original.SetFloat("Swing", 10f);

        Node clone = template.Clone();
        Animator copy = clone.GetComponent<Animator>()!;
        Assert.Equal(10f, copy.GetFloat("Swing"));
        copy.SetFloat("Swing", 50f);
        copy.SetBool("Dead", true);

        Assert.Same(original.Controller, copy.Controller);
        Assert.Equal(10f, original.GetFloat("Swing"));
        Assert.False(original.GetBool("Dead"));
        Assert.Equal(50f, copy.GetFloat("Swing"));

        clone.SetActive(true);
        _world.Steps(1);

        Assert.Equal(50f, clone.Find("Body/Arm")!.LocalEulerAngles.X, 0.01f);
        Assert.Equal(Quaternion.Identity, template.Find("Body/Arm")!.LocalRotation);
    }
}
