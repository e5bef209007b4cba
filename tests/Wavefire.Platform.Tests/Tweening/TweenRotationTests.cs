/*
 * Checks that relative rotations turn through their whole angle while absolute ones take the
 * shorter way. Orientations are compared by the angle between them, since angles such as 350 and
 * -10 degrees name the same one. Samples are taken during the turn as well as after it.
 */
using System.Numerics;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Tweening;

namespace Wavefire.Platform.Tests.Tweening;

public sealed class TweenRotationTests
{
    private readonly World _world = TestWorld.Create();

    [Theory]
    [InlineData(0f, 360f, 0f)]
    [InlineData(0f, 0f, 360f)]
    [InlineData(360f, 360f, 0f)]
    public void ARelativeFullTurnSpinsAndEndsWhereItStarted(float x, float y, float z)
    {
        Quaternion start = MathUtil.Euler(0, 30, 0);
        var node = new Node(_world, "Spinner") { Rotation = start };

        _world.Tweens.Rotate(node, new Vector3(x, y, z), 1f).SetRelative().SetEase(Ease.Linear);
        _world.Steps(25);

        // A full turn ends on the orientation it began with, so a plain blend between the two
        // would stand still. Being 180 degrees away at half time proves the spin.
        Assert.Equal(180f, MathUtil.Angle(start, node.Rotation), 0.5f);

        _world.Steps(30);

        Assert.True(MathUtil.Angle(start, node.Rotation) < 0.05f);
    }

    [Fact]
    public void AFullTurnAboutYPassesEveryQuarter()
    {
        var node = new Node(_world, "Spinner");

        _world.Tweens.Rotate(node, new Vector3(0, 360, 0), 2f).SetRelative().SetEase(Ease.Linear).SetLoops(-1);

        Vector3[] expected = [Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX];
        foreach (Vector3 forward in expected)
        {
            // 25 steps are a quarter of the 2 s turn. The fifth sample, at 2.5 s, lies in the
            // second loop.
            _world.Steps(25);
            Assert.True(Vector3.Distance(forward, node.Forward) < 0.01f, $"forward {node.Forward}, expected {forward}");
        }
    }

    [Fact]
    public void AbsoluteRotationsTakeTheShorterWayAndLandOnTheTarget()
    {
        var parent = new Node(_world, "Parent") { Rotation = MathUtil.Euler(0, 90, 0) };
        Node child = parent.AddChild("Child");
        Quaternion target = MathUtil.Euler(0, -20, 0);

        _world.Tweens.Rotate(parent, new Vector3(0, 350, 0), 1f).SetEase(Ease.Linear);
        _world.Tweens.LocalRotate(child, target, 1f);
        _world.Steps(25);

        // From 90 to 350 the shorter way is 100 degrees backwards, so half time is at 40; the
        // longer way would be at 220.
        Assert.Equal(40f, Yaw(parent.Forward), 0.5f);

        _world.Steps(30);

        Assert.True(MathUtil.Angle(MathUtil.Euler(0, 350, 0), parent.Rotation) < 0.01f);
        Assert.True(MathUtil.Angle(target, child.LocalRotation) < 0.01f);
    }

    /// <summary>
    /// Degrees from +Z towards +X, between -180 and 180.
    /// </summary>
    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
}
