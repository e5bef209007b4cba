/*
 * Checks which clock a tween follows and when it takes its start value. Time scale slows, stops or
 * speeds up ordinary tweens, while unscaled ones ignore it. The last test drives whole frames
 * instead of steps and lets the Reveal behaviour start a tween and a wait of equal length, to see
 * which finishes first.
 */
using System.Collections;
using System.Numerics;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Tweening;

namespace Wavefire.Platform.Tests.Tweening;

public sealed class TweenTimeTests
{
    private readonly World _world = TestWorld.Create();

    [Fact]
    public void WhilePausedOnlyUnscaledTweensMove()
    {
        var scaled = new Node(_world, "Scaled");
        var unscaled = new Node(_world, "Unscaled");
        _world.Time.TimeScale = 0f;

        _world.Tweens.LocalMoveX(scaled, 50f, 0.5f).SetRelative().SetEase(Ease.Linear);
        _world.Tweens.LocalMoveX(unscaled, 50f, 0.5f).SetRelative().SetEase(Ease.Linear).SetUnscaled();
        _world.Steps(10);

        Assert.Equal(0f, scaled.LocalPosition.X);
        // 0.2 s of 0.5 s is 40 percent of 50. The scaled tween reaches the same 20 after its own
        // 10 steps, so the pause cost it no progress.
        Assert.Equal(20f, unscaled.LocalPosition.X, 0.01f);

        _world.Time.TimeScale = 1f;
        _world.Steps(10);

        Assert.Equal(20f, scaled.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void TheTimeScaleSpeedsUpScaledTweens()
    {
        var node = new Node(_world, "Fast");
        _world.Time.TimeScale = 2f;

        _world.Tweens.LocalMoveX(node, 1f, 1f).SetEase(Ease.Linear);
        _world.Steps(10);

        Assert.Equal(0.4f, node.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void ATweenKeepsRunningWhileItsTargetIsInactive()
    {
        var node = new Node(_world, "Hidden");
        node.SetActive(false);

        _world.Tweens.ScaleY(node, 0f, 0.2f);
        _world.Steps(15);

        Assert.Equal(0f, node.LocalScale.Y);
    }

    [Fact]
    public void ATweenStartsFromTheValueItFindsOnItsFirstUpdate()
    {
        var node = new Node(_world, "Late");

        _world.Tweens.MoveY(node, 1f, 0.2f).SetRelative();
        // Moved after the tween was made but before its first step: the end is 5 + 1, not 0 + 1.
        node.Position = new Vector3(0, 5, 0);
        _world.Steps(15);

        Assert.Equal(6f, node.Position.Y);
    }

    [Theory]
    [InlineData(0.02)]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(0.07)]
    public void AWaitOfTheTweensLengthStartedInAFrameFindsItFinished(double frame)
    {
        Reveal reveal = new Node(_world, "Tag") { LocalScale = new Vector3(1, 0, 1) }.AddComponent<Reveal>();

        // Frame lengths equal to, shorter than and longer than a 0.02 s step; even the shortest
        // gives 0.5 s in total, ample for the 0.2 s wait.
        _world.StepFrames(30, frame);

        Assert.Equal(1f, reveal.ScaleAfterWait);
    }

    public sealed class Reveal : Behaviour
    {
        /// <summary>
        /// -1 is no value the scale passes through, so it shows a routine that never got past its
        /// wait.
        /// </summary>
        public float ScaleAfterWait { get; private set; } = -1f;

        protected override void OnFirstTick() => StartRoutine(Run());

        private IEnumerator Run()
        {
            World.Tweens.ScaleY(Node, 1f, 0.2f);
            yield return Wait.Seconds(0.2f);
            ScaleAfterWait = Node.LocalScale.Y;
        }
    }
}
