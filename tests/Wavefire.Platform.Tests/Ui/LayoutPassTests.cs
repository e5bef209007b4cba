/*
 * Checks that elements anchored to a corner are laid out again when their parent's size changes.
 * The main test crosses each way an element can reach its parent with two ways of resizing that
 * parent. Arrive builds the element and runs whatever frames its route needs, then the test
 * settles the layout, records the anchored position, makes the change and compares. A second test
 * does the same for a world-space canvas whose size is set directly.
 */
using System.Numerics;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class LayoutPassTests
{
    /// <summary>
    /// The routes by which an element comes under the panel; Arrive turns each into a sequence of
    /// scene calls.
    /// </summary>
    public enum Arrival
    {
        BuiltInPlace,
        MovedFromAnotherCanvas,
        MadeLooseThenParented,
        ShownAfterAChangeWhileHidden,
    }

    public static TheoryData<Arrival, bool> Cases()
    {
        var cases = new TheoryData<Arrival, bool>();
        foreach (Arrival arrival in Enum.GetValues<Arrival>())
        {
            cases.Add(arrival, true);
            cases.Add(arrival, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_element_keeps_its_anchored_place_when_its_parent_changes_size_however_it_got_there(Arrival arrival, bool byResize)
    {
        var ui = new UiFixture(1280, 720);
        RectTransform panel = ui.Centred(ui.Canvas.Node, "Panel", Vector2.Zero, new Vector2(400, 200));
        // Replaces the centred anchors with a full stretch inset by 100 on each side, so the
        // panel's size now follows the canvas: 1720 × 880 units inside 1920 × 1080.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(100, 100);
        panel.OffsetMax = new Vector2(-100, -100);
        RectTransform element = Arrive(ui, panel, arrival);
        ui.World.Steps(3);
        // Read after settling, so each route is held to the place it really reached rather than to
        // a fixed number.
        Vector2 before = element.AnchoredPosition;

        if (byResize)
        {
            // The scale becomes 0.75 and the canvas 1440 × 1440 units, which turns the panel into
            // 1240 × 1240.
            ui.World.Screen.Resize(1080, 1080);
        }
        else
        {
            // Changes the panel alone, to 1520 × 730, with the canvas left as it was.
            panel.OffsetMax = new Vector2(-300, -250);
        }

        if (arrival == Arrival.ShownAfterAChangeWhileHidden)
        {
            // These frames run while the element is still hidden, so the panel's change has
            // already been laid out by the time it is shown.
            ui.World.Steps(2);
            element.Node.SetActive(true);
        }

        ui.World.Steps(1);
        Assert.Equal(before, element.AnchoredPosition, new Vec2Tolerance(1e-3f));
    }

    [Fact]
    public void A_world_space_bar_resized_in_play_lays_out_its_fill_again()
    {
        var ui = new UiFixture();
        Canvas bar = new Node(ui.World, "Bar").AddComponent<Canvas>();
        bar.RenderMode = CanvasRenderMode.WorldSpace;
        bar.WorldSize = new Vector2(160, 30);
        RectTransform fill = ui.Element(bar.Node, "Fill", Vector2.One, Vector2.One, new Vector2(-4, -4), new Vector2(20, 10));
        ui.World.Steps(3);

        // The fill hangs from the top right corner, which moves as the bar grows, so it keeps its
        // (-4, -4) only if it is laid out again.
        bar.WorldSize = new Vector2(240, 40);
        ui.World.Steps(1);

        Assert.Equal(new Vector2(-4, -4), fill.AnchoredPosition, new Vec2Tolerance(1e-3f));
    }

    private static RectTransform Arrive(UiFixture ui, RectTransform panel, Arrival arrival)
    {
        var corner = new Vector2(1f, 1f);
        var at = new Vector2(-10, -10);
        var size = new Vector2(50, 50);
        switch (arrival)
        {
            case Arrival.MovedFromAnotherCanvas:
                Canvas other = ui.NewCanvas("Other", 1);
                RectTransform elsewhere = ui.Element(other.Node, "Element", corner, corner, at, size);
                ui.World.Steps(2);
                // The world pose is not kept, so the element takes its anchored place under the
                // panel instead of holding its old spot.
                elsewhere.Node.SetParent(panel.Node, keepWorldPose: false);
                return elsewhere;
            case Arrival.MadeLooseThenParented:
                var loose = new Node(ui.World, "Element");
                RectTransform rect = loose.AddComponent<RectTransform>();
                // Set up with no parent rect at all, and run for two frames that way before it
                // joins the panel. No position is given here.
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
                rect.SizeDelta = size;
                ui.World.Steps(2);
                loose.SetParent(panel.Node, keepWorldPose: false);
                return rect;
            case Arrival.ShownAfterAChangeWhileHidden:
                RectTransform hidden = ui.Element(panel.Node, "Element", corner, corner, at, size);
                ui.World.Steps(2);
                hidden.Node.SetActive(false);
                return hidden;
            default:
                return ui.Element(panel.Node, "Element", corner, corner, at, size);
        }
    }
}
