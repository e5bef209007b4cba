/*
 * Drives coroutine-style routines through a test world and checks when their segments run. A test
 * starts an iterator on a Recorder component, steps the world by whole frames, then looks at
 * locals that the iterator's body changed, so the captured variables are the only link between
 * routine and assertion. Waits by frame, scaled time, real time, condition and other routine are
 * covered, as are stopping, starting on an inactive node and reuse without allocation.
 */
using System.Collections;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Runtime;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_its_first_segment_at_once()
    {
        World world = TestWorld.Create();
        var host = new Node(world, "Host").AddComponent<Recorder>();
        int segments = 0;

        // The body runs inside this call up to its first yield, which is why one segment is
        // counted before the world has stepped at all.
        host.StartRoutine(Count());

        Assert.Equal(1, segments);
        world.Steps(1);
        Assert.Equal(2, segments);

        IEnumerator Count()
        {
            segments++;
            yield return null;
            segments++;
        }
    }

    /// <summary>
    /// Expected frames are the wait divided by the frame length, with a minimum of one: a wait of 0
    /// still costs a frame. The 0.3 row guards against rounding: 0.3f is about 0.30000001, slightly
    /// more than three 0.1 frames add up to in double, so an exact comparison would take a fourth
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.02, 50)]
    [InlineData(0.5f, 0.1, 5)]
    [InlineData(0.3f, 0.1, 3)]
    [InlineData(0f, 0.02, 1)]
    [InlineData(1.0f, 1.0 / 60, 60)]
    public void A_wait_in_seconds_resumes_on_the_first_frame_it_is_over_never_earlier(float seconds, double frame, int expectedFrames)
    {
        World world = TestWorld.Create();
        var host = new Node(world, "Host").AddComponent<Recorder>();
        int resumedAtFrame = -1;
        int startFrame = world.Time.FrameCount;
        host.StartRoutine(WaitThenMark());

        // Stops one frame short to prove the wait is not over early. With one expected frame this
        // steps nothing, and the assertion then shows that starting the routine did not run past
        // the wait.
        world.StepFrames(expectedFrames - 1, frame);
        Assert.Equal(-1, resumedAtFrame);
        world.StepFrames(1, frame);
        Assert.Equal(startFrame + expectedFrames, resumedAtFrame);

        IEnumerator WaitThenMark()
        {
            yield return Wait.Seconds(seconds);
            resumedAtFrame = world.Time.FrameCount;
        }
    }

    [Fact]
    public void At_time_scale_zero_seconds_stand_still_while_conditions_are_still_tested()
    {
        World world = TestWorld.Create();
        var host = new Node(world, "Host").AddComponent<Recorder>();
        bool timed = false;
        int tests = 0;
        bool flag = false;
        bool untilDone = false;
        host.StartRoutine(Timed());
        host.StartRoutine(Until());

        world.Time.TimeScale = 0;
        world.StepFrames(100, 0.02);
        Assert.False(timed);
        // Exactly 100 tests for 100 frames means the condition is tested once a frame and was not
        // tested when the routine started.
        Assert.Equal(100, tests);

        flag = true;
        world.StepFrames(1, 0.02);
        Assert.True(untilDone);

        world.Time.TimeScale = 1;
        // The 100 frames at scale zero added nothing to the wait, so the full second is still due:
        // 50 frames of 0.02.
        world.StepFrames(50, 0.02);
        Assert.True(timed);

        IEnumerator Timed()
        {
            yield return Wait.Seconds(1f);
            timed = true;
        }

        IEnumerator Until()
        {
            yield return Wait.Until(() =>
            {
                tests++;
                return flag;
            });
            untilDone = true;
        }
    }

    [Fact]
    public void Real_seconds_run_while_paused_and_nested_routines_run_inline()
    {
        World world = TestWorld.Create();
        var host = new Node(world, "Host").AddComponent<Recorder>();
        var steps = new List<string>();
        world.Time.TimeScale = 0;
        host.StartRoutine(Outer());

        // The nested iterator also runs to its first yield within StartRoutine; it does not wait
        // for a frame of its own.
        Assert.Equal(["outer", "inner"], steps);
        // Ten frames of 0.1 make one real second, enough for the 0.5 wait although scaled time
        // stands still.
        world.StepFrames(10, 0.1);
        Assert.Equal(["outer", "inner", "inner done", "outer done"], steps);

        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("outer done");
        }

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return Wait.RealSeconds(0.5f);
            steps.Add("inner done");
        }
    }

    [Fact]
    public void A_routine_may_wait_for_another_and_a_stopped_routine_never_resumes()
    {
        World world = TestWorld.Create();
        var host = new Node(world, "Host").AddComponent<Recorder>();
        bool afterOther = false;
        bool stoppedResumed = false;
        // Needs three frames to end, so the five steps below leave room for the waiting routine to
        // resume after it.
        Routine other = host.StartRoutine(Frames(3));
        host.StartRoutine(WaitFor(other));
        Routine stopped = host.StartRoutine(Mark());

        // Mark has already reached its yield here, so stopping must prevent the second segment,
        // not the first.
        host.StopRoutine(stopped);
        world.Steps(5);

        Assert.True(afterOther);
        Assert.False(stoppedResumed);

        IEnumerator WaitFor(Routine r)
        {
            yield return r;
            afterOther = true;
        }

        IEnumerator Mark()
        {
            yield return null;
            stoppedResumed = true;
        }
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_node_warns_and_runs_nothing()
    {
        World world = TestWorld.Create();
        var host = new Node(world, "Host").AddComponent<Recorder>();
        host.Node.SetActive(false);
        bool ran = false;

        Routine r = host.StartRoutine(Run());

        Assert.False(ran);
        Assert.False(r.IsRunning);
        Assert.Single(TestWorld.Log(world).Of(LogLevel.Warning));

        IEnumerator Run()
        {
            ran = true;
            yield break;
        }
    }

    [Fact]
    public void A_routine_reserved_at_creation_runs_again_and_again_without_allocating()
    {
        World world = TestWorld.Create();
        // A first component plays once so that one-time costs, such as compiling methods on first
        // use, fall outside the measured stretch.
        Replayer warm = new Node(world, "Warm").AddComponent<Replayer>();
        warm.Play();
        world.Steps(4);
        Replayer fresh = new Node(world, "Fresh").AddComponent<Replayer>();
        world.Steps(1);

        // The counter covers this thread alone, so allocations by tests on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            fresh.Play();
            // A play ends in the second of these steps: MoveNext returns true within Play, true in
            // step one and false in step two. The routine is therefore idle before it is played
            // again.
            world.Steps(4);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, fresh.Ends);
    }

    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            yield return null;
        }
    }

    /// <summary>Plays one reusable routine body in a routine reserved at creation, as pooled game objects do.</summary>
    private sealed class Replayer : Behaviour, IEnumerator
    {
        private Routine? _routine;
        private int _segment;

        public int Ends { get; private set; }

        public object? Current => null;

        public void Play()
        {
            _segment = 0;
            // The component serves as its own enumerator, so no iterator object is created. The
            // segment must be reset first because StartRoutine calls MoveNext before it returns.
            _routine = StartRoutine(this, _routine);
        }

        public bool MoveNext()
        {
            if (++_segment <= 2)
            {
                return true;
            }

            Ends++;
            return false;
        }

        public void Reset() => _segment = 0;

        /// <summary>
        /// Reserving here puts the routine's allocation at component creation, ahead of the
        /// measured plays.
        /// </summary>
        protected override void OnCreate() => _routine = ReserveRoutine();
    }
}
