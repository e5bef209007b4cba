/*
 * Checks where a tween leaves the value it drives: on the exact end value, absolute or relative,
 * and partway there as its ease dictates. The tests build a node, start a tween through
 * _world.Tweens, advance time with Steps and read the value back. A step is 0.02 s, so 25 steps
 * are half of a 1 s tween. xUnit creates a new instance for each test case, so cases do not share
 * _world or its running tweens.
 */
using System.Numerics;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Tweening;

namespace Wavefire.Platform.Tests.Tweening;

public sealed class TweenEndValueTests
{
    private readonly World _world = TestWorld.Create();

    [Theory]
    [InlineData("MoveY", 1f, 2f, true)]
    [InlineData("MoveY", 1f, -2f, false)]
    [InlineData("LocalMoveX", 0.3f, 0.7f, true)]
    [InlineData("LocalMoveZ", 0.3f, 0.7f, false)]
    [InlineData("ScaleY", 0f, 1f, false)]
    [InlineData("ScaleY", 1f, 0f, false)]
    [InlineData("ScaleY", 1f, 0.1f, true)]
    public void OneAxisTweensLandExactlyAndLeaveTheOtherAxesAlone(string kind, float start, float end, bool relative)
    {
        var node = new Node(_world, "Tweened");
        // Three different values, none used as a start or end, so a tween that writes or swaps a
        // wrong axis shows up.
        Vector3 other = new(7f, 8f, 9f);
        Func<Node, float, float, Tween> make = kind switch
        {
            "MoveY" => _world.Tweens.MoveY,
            "LocalMoveX" => _world.Tweens.LocalMoveX,
            "LocalMoveZ" => _world.Tweens.LocalMoveZ,
            _ => _world.Tweens.ScaleY,
        };
        int axis = kind switch
        {
            "LocalMoveX" => 0,
            "LocalMoveZ" => 2,
            _ => 1,
        };
        Write(node, kind, WithAxis(other, axis, start));

        // The tween lasts 10 steps and 30 are run, so the value must also stay put after the end.
        make(node, end, 0.2f).SetRelative(relative);
        _world.Steps(30);

        Vector3 v = Read(node, kind);
        // No tolerance: the last update has to write the end itself. For LocalMoveX that is 0.3 +
        // 0.7 when relative, not a sum of small increments.
        Assert.Equal(relative ? start + end : end, Axis(v, axis));
        // The tweened axis is zeroed on both sides, which leaves just the two untouched axes to
        // compare.
        Assert.Equal(WithAxis(other, axis, 0f), WithAxis(v, axis, 0f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VectorMovesAndScalesLandExactly(bool relative)
    {
        var node = new Node(_world, "Tweened") { Position = new Vector3(1, 2, 3), LocalScale = new Vector3(0.5f) };
        Vector3 delta = new(0.1f, -4f, 2.5f);

        // Move and Scale run side by side on one node, so this also shows that neither disturbs
        // the other.
        _world.Tweens.Move(node, delta, 0.3f).SetRelative(relative);
        _world.Tweens.Scale(node, delta, 0.3f).SetRelative(relative);
        _world.Steps(20);

        Assert.Equal(relative ? new Vector3(1, 2, 3) + delta : delta, node.Position);
        Assert.Equal(relative ? new Vector3(0.5f) + delta : delta, node.LocalScale);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void EasesShapeTheProgressAtHalfTime(Ease ease, float expected)
    {
        var node = new Node(_world, "Tweened");

        // At half time OutQuad gives 1 - 0.5² = 0.75, so X is 7.5, while InQuad gives 0.5² = 0.25
        // and X is 2.5.
        _world.Tweens.MoveX(node, 10f, 1f).SetEase(ease);
        _world.Steps(25);

        Assert.Equal(expected * 10f, node.Position.X, 0.01f);
    }

    [Fact]
    public void TheDefaultEaseIsAnEaseOut()
    {
        var node = new Node(_world, "Tweened");

        Tween t = _world.Tweens.MoveX(node, 10f, 1f);

        Assert.Equal(Ease.OutQuad, t.Ease);
    }

    [Fact]
    public void ZeroDurationSnapsOnTheFirstUpdate()
    {
        var node = new Node(_world, "Tweened");
        bool done = false;

        Tween t = _world.Tweens.Move(node, new Vector3(4, 5, 6), 0f).OnComplete(() => done = true);
        // One step has to do everything: write the end, run the callback and drop the tween from
        // the count.
        _world.Steps(1);

        Assert.Equal(new Vector3(4, 5, 6), node.Position);
        Assert.True(done);
        Assert.True(t.IsComplete);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void FloatAndColourTweensDriveTheirSetters()
    {
        float value = 2f;
        Vector4 colour = new(1, 0, 0, 1);

        _world.Tweens.Float(() => value, v => value = v, 3f, 0.5f).SetRelative();
        _world.Tweens.Color(() => colour, c => colour = c, new Vector4(1, 0, 0, 0.5f), 0.5f);
        // 10 steps are 0.2 s of 0.5 s. An OutQuad ease would be at 1 - 0.6² = 0.64, giving 3.92
        // for the float and 0.68 for the alpha; the ranges below are wide enough for other eases
        // too.
        _world.Steps(10);

        Assert.InRange(value, 2.5f, 5f);
        Assert.InRange(colour.W, 0.5f, 0.9f);

        _world.Steps(20);

        Assert.Equal(5f, value);
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), colour);
    }

    /// <summary>
    /// Must pick the same property as Read for a given kind, or the test would compare a value that
    /// the tween never touched.
    /// </summary>
    private static void Write(Node node, string kind, Vector3 v)
    {
        switch (kind)
        {
            case "MoveY":
                node.Position = v;
                break;
            case "ScaleY":
                node.LocalScale = v;
                break;
            default:
                node.LocalPosition = v;
                break;
        }
    }

    private static Vector3 Read(Node node, string kind) => kind switch
    {
        "MoveY" => node.Position,
        "ScaleY" => node.LocalScale,
        _ => node.LocalPosition,
    };

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 WithAxis(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
