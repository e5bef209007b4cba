/*
 * Times one 1/60 s frame of a world loaded with routines, with tweens, or with both, so the two
 * costs can be read apart and together. Setup builds three separate worlds through Warm, and each
 * benchmark steps only its own. The load is meant to hold steady: the tweens loop without end and
 * the routines wait on things that do not come during a run.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wavefire.Platform;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Tweening;

namespace Wavefire.Benchmarks;

/// <summary>One world frame with 10 000 waiting routines and 10 000 running tweens; a warm frame should allocate nothing.</summary>
[MemoryDiagnoser]
public class RoutineTweenBenchmarks
{
    private const int Count = 10_000;
    private const double FrameSeconds = 1.0 / 60.0;

    private World _routines = null!;
    private World _tweens = null!;
    private World _both = null!;

    [GlobalSetup]
    public void Setup()
    {
        _routines = Warm(routines: true, tweens: false);
        _tweens = Warm(routines: false, tweens: true);
        _both = Warm(routines: true, tweens: true);
    }

    [Benchmark]
    public void WaitingRoutines() => _routines.StepFrame(FrameSeconds);

    [Benchmark]
    public void RunningTweens() => _tweens.StepFrame(FrameSeconds);

    [Benchmark]
    public void RoutinesAndTweens() => _both.StepFrame(FrameSeconds);

    /// <summary>
    /// Builds a world with the asked-for load and plays ten frames before handing it over, so the
    /// first frames' start-up work falls outside the measurement.
    /// </summary>
    private static World Warm(bool routines, bool tweens)
    {
        var world = new World(new WorldOptions { DataFolder = Path.GetTempPath() });
        if (routines)
        {
            // 100 owners with 100 routines each: half wait on time, half on a condition.
            for (int i = 0; i < Count / Waiter.PerOwner; i++)
            {
                // Adding the component is enough: Waiter starts its routines in OnCreate. 10 000 /
                // 100 gives 100 owners.
                new Node(world, "Waiter").AddComponent<Waiter>();
            }
        }

        if (tweens)
        {
            for (int i = 0; i < Count; i++)
            {
                // Lays the nodes out on a 100 by 100 grid: i = 250 lands at x = 50, z = 2.
                var node = new Node(world, "Tweened") { Position = new Vector3(i % 100, 0, i / 100) };
                // Four kinds of tween in equal shares, 2 500 each. Loops of -1 keep them running;
                // a tween that ended would shrink the load between measurements.
                _ = (i % 4) switch
                {
                    0 => world.Tweens.MoveY(node, 1f, 0.5f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo),
                    1 => world.Tweens.Rotate(node, new Vector3(0, 360, 0), 3f).SetRelative().SetEase(Ease.Linear).SetLoops(-1),
                    2 => world.Tweens.Scale(node, new Vector3(0.7f), 0.5f).SetLoops(-1, LoopType.Yoyo),
                    _ => world.Tweens.LocalMoveX(node, 50f, 0.5f).SetRelative().SetUnscaled().SetLoops(-1, LoopType.Yoyo),
                };
            }
        }

        world.StepFrames(10, FrameSeconds);
        return world;
    }

    /// <summary>Starts routines that never resume during a run.</summary>
    public sealed class Waiter : Behaviour
    {
        public const int PerOwner = 100;

        private static readonly Func<bool> Never = static () => false;

        protected override void OnCreate()
        {
            for (int i = 0; i < PerOwner; i++)
            {
                // Even indexes wait on time and odd ones on a condition, 50 of each per owner.
                StartRoutine(i % 2 == 0 ? WaitLong() : WaitForever());
            }
        }

        // Far longer than any benchmark run, so the wait never ends while measuring.
        private static IEnumerator WaitLong()
        {
            // At 1/60 s a frame this is about 60 million frames.
            yield return Wait.Seconds(1_000_000f);
        }

        private static IEnumerator WaitForever()
        {
            yield return Wait.Until(Never);
        }
    }
}
