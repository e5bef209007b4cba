/*
 * Drives on-screen joysticks with pointer events and reads back their input and handle position.
 * MoveStick builds the stick with its handle and role, and ScreenCircle turns its laid-out corners
 * into a centre and radius in pixels, so pointer positions can be given as fractions of the
 * stick's range. ScreenCircle therefore needs a frame to have run first, which MoveStick does
 * itself.
 */
using System.Numerics;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class JoystickTests
{
    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(20f, 20f, 0.70710677f, 0.70710677f)]
    [InlineData(-20f, 0f, -1f, 0f)]
    public void AStickReadsTheDragWithinTheUnitCircleAndZeroOnceReleased(float dx, float dy, float h, float v)
    {
        var ui = new UiFixture(1280, 720);
        (Joystick stick, RectTransform handle) = MoveStick(ui);
        (Vector2 centre, float radius) = ScreenCircle(stick);
        // The stick is 300 units wide and a 1280 × 720 screen scales by 2/3, giving 200 pixels
        // across and a radius of 100.
        Assert.Equal(100f, radius, 1e-3f);
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));

        // The press lands 10 pixels off centre on purpose: a later move to 50 pixels must read
        // 0.5, so the drag is measured from the stick's centre and not from the press point.
        ui.Step(u => u.PointerDown(3, centre + new Vector2(10, 0)));
        ui.Step(u => u.PointerMove(3, centre + (new Vector2(dx, dy) * radius)));

        // A drag of (20, 20) is about 28.28 long and is cut to length 1, leaving 0.7071 on each
        // axis with its direction kept.
        Assert.Equal(h, stick.Horizontal, 1e-4f);
        Assert.Equal(v, stick.Vertical, 1e-4f);
        Assert.InRange(stick.Input.Length(), 0f, 1.0001f);
        // The handle moves in canvas units, not pixels: full input is half the stick's 300 units,
        // whatever the screen scale.
        Assert.Equal(new Vector2(h, v) * 150f, handle.AnchoredPosition, new Vec2Tolerance(1e-2f));

        ui.Step(u => u.PointerUp(3, centre + (new Vector2(dx, dy) * radius)));
        Assert.Equal(Vector2.Zero, stick.Input);
        Assert.Equal(Vector2.Zero, handle.AnchoredPosition, new Vec2Tolerance(1e-3f));
    }

    [Fact]
    public void ExternalInputIsUsedWhileNoPointerDragsTheStick()
    {
        var ui = new UiFixture(1280, 720);
        (Joystick stick, _) = MoveStick(ui);
        (Vector2 centre, float radius) = ScreenCircle(stick);
        Assert.Same(stick, ui.World.Ui.Stick(StickRole.Move));

        stick.SetExternalInput(new Vector2(0.3f, -0.4f));
        Assert.Equal(new Vector2(0.3f, -0.4f), stick.Input);

        // The press alone, with no move, sets the input to -0.5 and overrides the external value
        // while the pointer is down.
        ui.Step(u => u.PointerDown(0, centre + new Vector2(-radius / 2, 0)));
        Assert.Equal(new Vector2(-0.5f, 0f), stick.Input, new Vec2Tolerance(1e-4f));

        ui.Step(u => u.PointerUp(0, centre));
        // After the release external input counts again, and it is held to the unit circle too: 3
        // becomes 1.
        stick.SetExternalInput(new Vector2(3f, 0f));
        Assert.Equal(new Vector2(1f, 0f), stick.Input);

        // Hiding the stick must clear even the external input set just before, and take it out of
        // the role lookup.
        stick.Node.SetActive(false);
        Assert.Equal(Vector2.Zero, stick.Input);
        Assert.Null(ui.World.Ui.Stick(StickRole.Move));
    }

    [Fact]
    public void TwoPointersDragTwoSticksAtOnceAndAPressOutsideMissesThem()
    {
        var ui = new UiFixture();
        (Joystick move, _) = MoveStick(ui);
        RectTransform aimRect = ui.Centred(ui.Canvas.Node, "AimStick", new Vector2(600, -200), new Vector2(300, 300));
        aimRect.Node.AddComponent<Image>();
        Joystick aim = aimRect.Node.AddComponent<Joystick>();
        // The aim stick was added after MoveStick ran its frame, so it needs one of its own before
        // its corners are read.
        ui.World.Steps(1);
        (Vector2 moveCentre, float r) = ScreenCircle(move);
        (Vector2 aimCentre, _) = ScreenCircle(aim);

        ui.World.Ui.PointerDown(1, moveCentre);
        ui.World.Ui.PointerDown(2, aimCentre);
        ui.World.Ui.PointerMove(1, moveCentre + new Vector2(0, r));
        ui.World.Ui.PointerMove(2, aimCentre + new Vector2(-r, 0));
        // Pointer 4 goes down clear of both sticks, then slides onto the move stick's centre. Had
        // it taken the stick, the input would read zero instead of the full upward push from
        // pointer 1.
        ui.World.Ui.PointerDown(4, new Vector2(960, 900));
        ui.World.Ui.PointerMove(4, moveCentre);
        ui.World.Steps(1);

        Assert.Equal(new Vector2(0, 1), move.Input, new Vec2Tolerance(1e-4f));
        Assert.Equal(new Vector2(-1, 0), aim.Input, new Vec2Tolerance(1e-4f));
    }

    private static (Joystick Stick, RectTransform Handle) MoveStick(UiFixture ui)
    {
        RectTransform rect = ui.Centred(ui.Canvas.Node, "MoveStick", new Vector2(-600, -200), new Vector2(300, 300));
        rect.Node.AddComponent<Image>().Shape = ImageShape.Circle;
        RectTransform handle = ui.Centred(rect.Node, "Handle", Vector2.Zero, new Vector2(100, 100));
        handle.Node.AddComponent<Image>().Shape = ImageShape.Circle;
        Joystick stick = rect.Node.AddComponent<Joystick>();
        stick.Handle = handle;
        stick.Role = StickRole.Move;
        // Lays the stick out so callers can measure it straight away.
        ui.World.Steps(1);
        return (stick, handle);
    }

    /// <summary>The stick's centre and handle range in screen pixels, from its corners.</summary>
    private static (Vector2 Centre, float Radius) ScreenCircle(Joystick stick)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        stick.Node.GetComponent<RectTransform>()!.GetWorldCorners(c);
        // Corners 0 and 2 are diagonal, so their midpoint is the centre; corners 0 and 3 share the
        // bottom edge, so their X difference is the width.
        Vector3 centre = (c[0] + c[2]) / 2f;
        return (new Vector2(centre.X, centre.Y), (c[3].X - c[0].X) / 2f);
    }
}
