/*
 * Covers how tweens end other than by simply running out: killed by node or handle, destroyed with
 * their target, or stopped by a setter that throws. It also covers reuse, both of a handle passed
 * back in and of pooled tweens. The tests compare three views that must agree: the handle's
 * IsActive, the manager's Count and the value on the node. The random test keeps its own list of
 * handles as the model for what a kill should find, and the pooling tests use plain tweens or
 * allocated bytes as their yardstick.
 */
using System.Numerics;
using CsCheck;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Tweening;

namespace Wavefire.Platform.Tests.Tweening;

public sealed class TweenLifetimeTests
{
    private readonly World _world = TestWorld.Create();

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var a = new Node(_world, "A");
        var b = new Node(_world, "B");
        bool aCompleted = false;
        _world.Tweens.MoveX(a, 1f, 1f).OnComplete(() => aCompleted = true);
        // An endless tween never ends by itself, so only the kill can account for its absence from
        // the count below.
        _world.Tweens.Scale(a, Vector3.Zero, 1f).SetLoops(-1, LoopType.Yoyo);
        _world.Tweens.MoveX(b, 1f, 1f);
        _world.Steps(5);
        Vector3 aPosition = a.Position;

        // Two tweens target a, the move and the endless scale. The second kill goes through the
        // node and finds none left.
        Assert.Equal(2, _world.Tweens.Kill(a));
        Assert.Equal(0, a.KillTweens());
        _world.Steps(5);

        Assert.Equal(aPosition, a.Position);
        // b has moved for 10 steps and a for 5, so b is ahead only if the kill spared its tween.
        Assert.True(b.Position.X > aPosition.X);
        Assert.False(aCompleted);
        Assert.Equal(1, _world.Tweens.Count);
    }

    /// <summary>Tweens started, reused on other nodes, ended and killed in random order: a kill stops exactly the running tweens of its node.</summary>
    [Fact]
    public void KillByTargetFindsEveryRunningTweenOfItsTargetWhateverCameBefore()
    {
        // Each sample is driven by one seed, so a failing seed replays the same sequence of
        // operations.
        Gen.Int.Sample(
            seed =>
            {
                var rand = new Random(seed);
                World world = TestWorld.Create();
                Node[] nodes = [new Node(world, "A"), new Node(world, "B"), new Node(world, "C")];
                var handles = new List<Tween>();
                for (int op = 0; op < 120; op++)
                {
                    Node node = nodes[rand.Next(nodes.Length)];
                    // Between 0 and 0.1 s, that is up to five steps, so many tweens end by
                    // themselves between kills and zero durations occur too.
                    float duration = rand.Next(0, 6) * 0.02f;
                    switch (rand.Next(5))
                    {
                        case 0:
                            handles.Add(world.Tweens.MoveX(node, 1f, duration).SetLoops(rand.Next(2) == 0 ? 1 : -1));
                            break;
                        // While there are no handles yet the guard fails and the switch falls to
                        // default, which steps the world.
                        case 1 when handles.Count > 0:
                            Tween reuse = handles[rand.Next(handles.Count)];
                            Tween made = world.Tweens.LocalMoveY(node, 1f, duration, reuse);
                            // The call may hand back the tween it was given. Adding that again
                            // would count one running tween twice in the model.
                            if (made != reuse)
                            {
                                handles.Add(made);
                            }

                            break;
                        case 2:
                            // Without a target the tween matches no node, so no kill here may
                            // count it.
                            handles.Add(world.Tweens.Float(() => 0f, _ => { }, 1f, duration, rand.Next(2) == 0 ? node : null));
                            break;
                        case 3:
                            // Counted before the kill, since afterwards the handles are no longer
                            // active. A reused handle counts for the node it targets now.
                            int running = handles.Count(t => t.IsActive && ReferenceEquals(t.Target, node));
                            Assert.Equal(running, world.Tweens.Kill(node));
                            Assert.DoesNotContain(handles, t => t.IsActive && ReferenceEquals(t.Target, node));
                            break;
                        default:
                            world.Steps(1);
                            break;
                    }
                }
            },
            iter: 100,
            threads: 1);
    }

    /// <summary>Batches of stacked sinks, as a crowd's deaths start them, one batch cut short by a kill: pooled tweens move their node as plain ones do, and a later batch is made in the tweens an earlier one handed back.</summary>
    [Fact]
    public void PooledTweensMoveAsPlainOnesAndLaterOnesAreMadeInTheEndedOnes()
    {
        var pooled = new Node(_world, "Pooled");
        var plain = new Node(_world, "Plain");
        var handedOut = new HashSet<Tween>();
        for (int batch = 0; batch < 3; batch++)
        {
            var made = new List<Tween>();
            // The batches hold 3, 4 and 5 tweens. None, then 3, then 4 of them come from earlier
            // batches, so five distinct objects exist at the end.
            for (int i = 0; i <= batch + 2; i++)
            {
                made.Add(_world.Tweens.MoveYPooled(pooled, -2f, 0.1f).SetRelative().SetEase(Ease.Linear));
                _world.Tweens.MoveY(plain, -2f, 0.1f).SetRelative().SetEase(Ease.Linear);
            }

            // After the first batch, as many as an earlier batch handed back are reused.
            Assert.Equal(Math.Min(made.Count, handedOut.Count), made.Count(handedOut.Contains));
            handedOut.UnionWith(made);
            // A tween lasts five steps, so eight frames run past the end and the next batch starts
            // with none running.
            for (int frame = 0; frame < 8; frame++)
            {
                _world.Steps(1);
                // Exact equality holds because both nodes get the same tweens in the same order,
                // so their rounding is the same too.
                Assert.Equal(plain.Position.Y, pooled.Position.Y);
                if (batch == 1 && frame == 2)
                {
                    // Three steps into the second batch both nodes lose their four running tweens.
                    // The third batch then shows that killed tweens are reused just as finished
                    // ones are.
                    Assert.Equal(plain.KillTweens(), pooled.KillTweens());
                }
            }
        }

        Assert.Equal(5, handedOut.Count);
        Assert.Equal(0, _world.Tweens.Count);
    }

    /// <summary>More pooled tweens ending together than ever before are taken back without allocating: room for them was made as they were made.</summary>
    [Fact]
    public void PooledTweensEndingTogetherAreTakenBackWithoutAllocating()
    {
        var node = new Node(_world, "Sinking");
        // Starts at -1 so that zero can only come from a measurement. The second batch overwrites
        // the first, whose one-time costs are thereby left out.
        long lastDrop = -1;
        for (int batch = 1; batch <= 2; batch++)
        {
            // 64 tweens, then 128: the second batch is larger than any before it, so storage sized
            // by the first would have to grow.
            for (int i = 0; i < 64 * batch; i++)
            {
                _world.Tweens.MoveYPooled(node, -2f, 0.04f);
            }

            // They end, and are taken back, in the second step.
            long before = GC.GetAllocatedBytesForCurrentThread();
            _world.Steps(2);
            lastDrop = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, _world.Tweens.Count);
        }

        Assert.Equal(0, lastDrop);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndRunsTheCallback()
    {
        var node = new Node(_world, "Pulse");
        int completions = 0;
        Tween t = node.TweenScaleY(0.5f, 1f).SetRelative().OnComplete(() => completions++);

        // Killed before any step, so the relative end has to be worked out here: scale 1 plus 0.5
        // is 1.5. The second call must not run the callback again.
        t.Kill(complete: true);
        t.Kill(complete: true);
        _world.Steps(60);

        Assert.Equal(1.5f, node.LocalScale.Y);
        Assert.Equal(1, completions);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void ATweenDiesQuietlyWithItsTarget()
    {
        var root = new Node(_world, "Root");
        Node model = root.AddChild("Model");
        bool completed = false;
        Tween sink = _world.Tweens.MoveY(model, -2f, 1f).SetRelative().SetEase(Ease.Linear).OnComplete(() => completed = true);
        _world.Steps(10);

        // Destroys the parent, not the target itself, so the tween has to notice that its node
        // went down with the tree.
        _world.Destroy(root);
        // 60 steps outlast the 1 s tween, so a surviving one would have completed by now.
        _world.Steps(60);

        Assert.False(sink.IsActive);
        Assert.False(completed);
        Assert.Equal(0, _world.Tweens.Count);
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Error));
    }

    [Fact]
    public void AFloatTweenWithAComponentTargetDiesWithTheComponent()
    {
        var node = new Node(_world, "Holder");
        Probe probe = node.AddComponent<Probe>();
        // The delegates hide the component they work on; the last argument is what ties the
        // tween's life to it.
        _world.Tweens.Float(() => probe.Value, v => probe.Value = v, 1f, 1f, probe);
        _world.Steps(5);

        float reached = probe.Value;

        _world.Destroy(probe);
        _world.Steps(5);

        Assert.Equal(0, _world.Tweens.Count);
        Assert.Equal(reached, probe.Value);
    }

    [Fact]
    public void AFailingSetterEndsItsTweenWithAnError()
    {
        // The exception must not escape from Steps. Just one error over three steps shows that the
        // tween is dropped at the first throw and not tried again.
        _world.Tweens.Float(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);

        _world.Steps(3);

        Assert.Equal(0, _world.Tweens.Count);
        Assert.Single(TestWorld.Log(_world).Of(LogLevel.Error));
    }

    public sealed class Probe : Behaviour
    {
        public float Value { get; set; }
    }
}
