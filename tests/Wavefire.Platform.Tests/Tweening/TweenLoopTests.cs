/*
 * Checks looping: yoyo legs alternate direction, restart legs begin again at the start, and a
 * finite count ends on the last leg's end. Step counts are chosen from the leg length at 0.02 s a
 * step, so the assertions fall on or near known points of a leg.
 */
using System.Numerics;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Tweening;

namespace Wavefire.Platform.Tests.Tweening;

public sealed class TweenLoopTests
{
    private readonly World _world = TestWorld.Create();

    [Fact]
    public void AnEndlessYoyoGoesBackAndForthOverManyPeriods()
    {
        var node = new Node(_world, "Bob") { Position = new Vector3(0, 2, 0) };

        _world.Tweens.MoveY(node, 1f, 0.5f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        for (int leg = 1; leg <= 8; leg++)
        {
            // A leg is 25 steps. After 12 of them Y is 2.48 going up or 2.52 coming down, both
            // within the tolerance.
            _world.Steps(12);
            Assert.Equal(2.5f, node.Position.Y, 0.05f);
            _world.Steps(13);
            Assert.Equal(leg % 2 == 1 ? 3f : 2f, node.Position.Y, 0.001f);
        }

        Assert.Equal(1, _world.Tweens.Count);
    }

    [Fact]
    public void AnEndlessRestartJumpsBackToTheStart()
    {
        var node = new Node(_world, "Slide");

        _world.Tweens.LocalMoveX(node, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1);
        // 0.6 s is one full leg and 0.1 s of the next, hence 0.1 / 0.5 = 0.2.
        _world.Steps(30);

        Assert.Equal(0.2f, node.LocalPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(1, LoopType.Yoyo, 1f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 1f)]
    [InlineData(3, LoopType.Restart, 1f)]
    public void FiniteLoopsEndExactlyOnTheLastLegsEnd(int loops, LoopType type, float expected)
    {
        var node = new Node(_world, "Pulse") { LocalScale = new Vector3(1, 0, 1) };
        int completions = 0;

        Tween t = _world.Tweens.ScaleY(node, 1f, 0.2f).SetLoops(loops, type).OnComplete(() => completions++);
        // One step short of the end: with three loops of 10 steps, 29 steps leave the tween active
        // and the 30th completes it.
        _world.Steps((10 * loops) - 1);

        Assert.True(t.IsActive);

        _world.Steps(1);

        Assert.Equal(expected, node.LocalScale.Y);
        Assert.Equal(1, completions);
        Assert.True(t.IsComplete);
    }
}
