using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Runtime;

public class LoopTests
{
    [Theory]
    [InlineData(1f, 0.1, 1, 5)]
    [InlineData(1f, 0.02, 50, 50)]
    [InlineData(1f, 0.01, 10, 5)]
    [InlineData(0f, 0.1, 10, 0)]
    [InlineData(0.5f, 0.04, 10, 10)]
    [InlineData(1f, 2.0, 1, 16)]
    public void Frames_run_as_many_fixed_steps_as_their_scaled_time_allows(float scale, double frame, int frames, int expectedSteps)
    {
        World world = TestWorld.Create();
        var counter = new Node(world, "Counter").AddComponent<StepCounter>();
        world.Time.TimeScale = scale;

        world.StepFrames(frames, frame);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void Frame_hooks_read_the_scaled_frame_delta_and_step_hooks_the_step()
    {
        World world = TestWorld.Create();
        var counter = new Node(world, "Counter").AddComponent<StepCounter>();
        world.Time.TimeScale = 0.5f;

        world.StepFrame(0.1);

        Assert.Equal(0.05f, counter.LastFrameDelta, 5);
        Assert.Equal(0.1f, world.Time.UnscaledDeltaTime, 5);
        Assert.Equal(2, counter.Steps);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;

        public List<float> Deltas = [];

        public float LastFrameDelta;

        protected override void OnPhysicsStep()
        {
            Steps++;
            Deltas.Add(Time.DeltaTime);
        }

        protected override void OnFrame() => LastFrameDelta = Time.DeltaTime;
    }
}
