/*
 * Checks how an Animator runs its controller each frame: bone poses, speed-scaled time, events and
 * when posing stops. The constructor builds a Model/Body/Arm hierarchy with a SwingController, and
 * tests then change parameters or switches, step the world and read the arm or the controller's
 * pose count. HeldTurnController replaces it where a constant pose is needed, and Listener records
 * the events that reach it.
 */
using System.Numerics;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Animation;

public sealed class AnimatorPoseTests
{
    private readonly World _world = TestWorld.Create();
    private readonly SwingController _controller = new();
    private readonly Node _model;
    private readonly Node _arm;
    private readonly Animator _animator;

    public AnimatorPoseTests()
    {
        _model = new Node(_world, "Model");
        _arm = _model.AddChild("Body").AddChild("Arm");
        // The arm's rest rotation is not identity and is set before the controller is attached, so
        // the expected poses show that a turn is applied on top of rest.
        _arm.LocalRotation = MathUtil.Euler(0, 90, 0);
        _animator = _model.AddComponent<Animator>();
        _animator.Controller = _controller;
    }

    [Fact]
    public void TheControllerPosesAChildFromAFloatEveryFrame()
    {
        foreach (float angle in new[] { 30f, 60f, -20f })
        {
            _animator.SetFloat("Swing", angle);
            _world.Steps(1);

            // The turn starts from rest each time: after 30 and then 60 the arm stands at 60, not
            // at 90.
            Quaternion expected = MathUtil.Euler(0, 90, 0) * MathUtil.Euler(angle, 0, 0);
            Assert.True(MathUtil.Angle(expected, _arm.LocalRotation) < 0.01f);
        }

        Assert.Equal(3, _controller.Poses);
    }

    /// <summary>
    /// Each case turns off one of the two conditions, so either alone must be enough to stop
    /// posing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnAnimatorPosesOnlyWhileActiveAndEnabled(bool enabled, bool active)
    {
        _animator.Enabled = enabled;
        _model.SetActive(active);
        _animator.SetFloat("Swing", 45f);
        Quaternion rest = _arm.LocalRotation;

        _world.Steps(5);

        Assert.Equal(0, _controller.Poses);
        Assert.Equal(rest, _arm.LocalRotation);
        // The animator's own clock stands still too while it is off.
        Assert.Equal(0f, _animator.Time);

        _animator.Enabled = true;
        _model.SetActive(true);
        _world.Steps(1);

        Assert.Equal(1, _controller.Poses);
    }

    [Fact]
    public void TimeAndClocksRunAtTheAnimatorsSpeed()
    {
        _animator.Speed = 0.5f;
        _world.Steps(10);
        _animator.SetBool("Dead", true);
        _world.Steps(20);

        // Thirty steps of 0.02 seconds at half speed give 0.3; the death clock starts ten steps
        // later and reaches 0.2.
        Assert.Equal(0.3f, _animator.Time, 0.001f);
        Assert.Equal(0.2f, _controller.SinceDeath(_animator), 0.001f);
    }

    [Fact]
    public void AMissingBoneWarnsOnceAndIsSkipped()
    {
        Animator bare = new Node(_world, "Bare").AddComponent<Animator>();
        bare.Controller = _controller;

        _world.Steps(5);

        // Two animators share the controller for five steps, so a missing bone does not stop Pose
        // from being called.
        Assert.Equal(10, _controller.Poses);
        Assert.Single(TestWorld.Log(_world).Of(LogLevel.Warning), w => w.Contains("Body/Arm", StringComparison.Ordinal));
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Error));
    }

    [Fact]
    public void EventsReachEnabledReceiversOnTheAnimatorsNode()
    {
        Listener heard = _model.AddComponent<Listener>();
        Listener muted = _model.AddComponent<Listener>();
        Listener below = _arm.AddComponent<Listener>();
        muted.Enabled = false;
        _animator.SetBool("Dead", true);

        _world.Steps(3);

        // The controller sends Fall once per frame while Dead is set; the disabled listener and
        // the one on the child node hear nothing.
        Assert.Equal(["Fall", "Fall", "Fall"], heard.Heard);
        Assert.Empty(muted.Heard);
        Assert.Empty(below.Heard);
    }

    [Theory]
    [InlineData(-150f, 0f, -25f)]
    [InlineData(86f, 0f, 0f)]
    [InlineData(22f, 0f, -4f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(12f, 35f, 0f)]
    [InlineData(-60f, 0f, 45f)]
    public void ABoneHeldInOnePoseIsWrittenOnceAndStillFollowsTheNextTurn(float pitch, float yaw, float roll)
    {
        var held = new HeldTurnController { Turn = new Vector3(pitch, yaw, roll) };
        _animator.Controller = held;
        Quaternion rest = _arm.LocalRotation;

        // The pose is read after every step, as drawing would, so that each write shows in the version.
        StepAndRead();
        // Taken after the first write, so that the steps that follow should leave the version
        // unchanged.
        int posed = _arm.PoseVersion;
        for (int i = 0; i < 4; i++)
        {
            StepAndRead();
        }

        Assert.Equal(posed, _arm.PoseVersion);
        // The comparison is exact, so the skipped writes must not leave the arm merely near the
        // wanted turn.
        Assert.Equal(Quaternion.Normalize(rest * MathUtil.Euler(held.Turn)), _arm.LocalRotation);

        // A change of one degree has to count as a new pose and be written.
        held.Turn += new Vector3(1f, 0f, 0f);
        StepAndRead();

        Assert.NotEqual(posed, _arm.PoseVersion);
        Assert.Equal(Quaternion.Normalize(rest * MathUtil.Euler(held.Turn)), _arm.LocalRotation);
    }

    /// <summary>
    /// Reading LocalToWorld makes a pending write count in PoseVersion; without the read, several
    /// writes could pass as one.
    /// </summary>
    private void StepAndRead()
    {
        _world.Steps(1);
        _ = _arm.LocalToWorld;
    }

    /// <summary>Poses "Body/Arm" from rest by a fixed turn every frame.</summary>
    public sealed class HeldTurnController : AnimationController
    {
        private readonly AnimationBone _arm;

        public HeldTurnController()
        {
            _arm = AddBone("Body/Arm");
        }

        /// <summary>
        /// Pitch, yaw and roll in degrees, read again at each Pose, so a change takes effect on the
        /// next step.
        /// </summary>
        public Vector3 Turn { get; set; }

        public override void Pose(Animator animator, float deltaTime) =>
            _arm.PoseFromRest(animator, MathUtil.Euler(Turn), Vector3.Zero, Vector3.One);
    }

    public sealed class Listener : Behaviour, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }
}
