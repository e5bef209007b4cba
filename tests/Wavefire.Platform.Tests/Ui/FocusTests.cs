/*
 * Checks focus movement and pressing without a pointer, on a real laid-out canvas. Cross builds
 * five buttons that count clicks into one array by slot, and runs a frame so their places are
 * known before any focus call. The tests then drive MoveFocus and PressFocused and read Focused
 * back.
 */
using System.Numerics;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class FocusTests
{
    // A cross of buttons around the centre of a 1920 × 1080 screen, 400 px apart.
    private static (UiFixture Ui, Button[] Buttons, int[] Clicks) Cross()
    {
        var ui = new UiFixture();
        int[] clicks = new int[5];
        Button[] buttons =
        [
            ui.Button(ui.Canvas.Node, "Middle", Vector2.Zero, new Vector2(200, 100), clicks, 0),
            ui.Button(ui.Canvas.Node, "Left", new Vector2(-400, 0), new Vector2(200, 100), clicks, 1),
            ui.Button(ui.Canvas.Node, "Right", new Vector2(400, 30), new Vector2(200, 100), clicks, 2),
            ui.Button(ui.Canvas.Node, "Up", new Vector2(60, 400), new Vector2(200, 100), clicks, 3),
            ui.Button(ui.Canvas.Node, "FarRight", new Vector2(800, 0), new Vector2(200, 100), clicks, 4),
        ];
        ui.World.Steps(1);
        return (ui, buttons, clicks);
    }

    [Theory]
    [InlineData(1f, 0f, "Right")]
    [InlineData(-1f, 0f, "Left")]
    [InlineData(0f, 1f, "Up")]
    [InlineData(0f, -1f, "Middle")]
    public void A_move_goes_to_the_nearest_button_that_way_and_stays_where_there_is_none(float x, float y, string expected)
    {
        (UiFixture ui, _, _) = Cross();
        // With nothing focused, a zero move only picks the starting button, the one at the centre.
        // From there Right at (400, 30) beats FarRight at (800, 0) despite being off the axis, and
        // a move down finds nothing, so Middle keeps the focus.
        ui.World.Ui.MoveFocus(Vector2.Zero);
        Assert.Equal("Middle", ui.World.Ui.Focused?.Node.Name);

        ui.World.Ui.MoveFocus(new Vector2(x, y));
        Assert.Equal(expected, ui.World.Ui.Focused?.Node.Name);
    }

    [Fact]
    public void The_first_press_only_takes_the_focus_the_next_clicks()
    {
        (UiFixture ui, _, int[] clicks) = Cross();
        ui.World.Ui.PressFocused();
        Assert.Equal("Middle", ui.World.Ui.Focused?.Node.Name);
        Assert.Equal(0, clicks[0]);

        ui.World.Ui.MoveFocus(Vector2.UnitX);
        // Right already holds the focus from the move, so this press clicks at once and slot 2
        // counts it.
        ui.World.Ui.PressFocused();
        Assert.Equal(1, clicks[2]);
    }

    [Fact]
    public void A_covered_or_hidden_button_loses_the_focus_and_is_skipped()
    {
        (UiFixture ui, Button[] buttons, _) = Cross();
        ui.World.Ui.MoveFocus(Vector2.Zero);
        ui.World.Ui.MoveFocus(Vector2.UnitX);
        Assert.Equal("Right", ui.World.Ui.Focused?.Node.Name);

        buttons[2].Node.SetActive(false);
        // The focus is dropped by the frame after the button is hidden, so the step must come
        // before the check.
        ui.World.Steps(1);
        Assert.Null(ui.World.Ui.Focused);

        // A panel over the middle: the focus starts at the nearest button still in reach.
        ui.Centred(ui.Canvas.Node, "Cover", Vector2.Zero, new Vector2(300, 200)).Node.AddComponent<Image>();
        ui.World.Steps(1);
        // Middle is 200 × 100 and lies wholly under the 300 × 200 cover, and Right is still
        // hidden, which leaves Left, Up and FarRight to choose from.
        ui.World.Ui.MoveFocus(Vector2.Zero);
        Assert.NotEqual("Middle", ui.World.Ui.Focused?.Node.Name);
        Assert.False(ui.World.Ui.IsPressable(buttons[0]));
    }
}
