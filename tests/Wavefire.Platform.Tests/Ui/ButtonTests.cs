/*
 * Checks which button a click reaches and how buttons look meanwhile. UiFixture supplies a world
 * with a canvas, builds buttons that count clicks in a shared array, and sends pointer input in
 * screen pixels. The tests stack, rotate, clone, disable or place buttons in the world, click at
 * known points and compare the counters. The slot given to a button tells which one was hit.
 */
using System.Numerics;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class ButtonTests
{
    /// <summary>
    /// Middle of a 1920 × 1080 screen, for the fixtures made without a size. Those made with 1280 ×
    /// 720 work out their own points.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    [Theory]
    [InlineData("button", 0, 1)]
    [InlineData("image", 0, 0)]
    [InlineData("unhit image", 1, 0)]
    [InlineData("text", 1, 0)]
    public void OnlyTheTopmostRaycastTargetGetsTheClick(string cover, int expectedBelow, int expectedCover)
    {
        var ui = new UiFixture();
        int[] clicks = new int[2];
        ui.Button(ui.Canvas.Node, "Below", Vector2.Zero, new Vector2(300, 100), clicks, 0);
        // Added after the button and with the same size, so it lies on top and covers it fully.
        RectTransform top = ui.Centred(ui.Canvas.Node, "Cover", Vector2.Zero, new Vector2(300, 100));
        switch (cover)
        {
            case "button":
                top.Node.AddComponent<Image>();
                top.Node.AddComponent<Button>().OnClick.AddListener(() => clicks[1]++);
                break;
            case "image":
                // An image without a button still stops the click, so neither counter moves.
                top.Node.AddComponent<Image>();
                break;
            case "unhit image":
                top.Node.AddComponent<Image>().RaycastTarget = false;
                break;
            case "text":
                top.Node.AddComponent<Text>().Value = "Play";
                break;
        }

        ui.Click(Centre);

        Assert.Equal(expectedBelow, clicks[0]);
        Assert.Equal(expectedCover, clicks[1]);
        // True in all four cases, because the button below is there even when the cover lets the
        // pointer through.
        Assert.True(ui.World.Ui.IsPointerOverUi(Centre));
        // 400 pixels to the side is well outside the half width of 150.
        Assert.False(ui.World.Ui.IsPointerOverUi(Centre + new Vector2(400, 0)));
    }

    [Fact]
    public void AHigherSortOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        var ui = new UiFixture();
        int[] clicks = new int[2];
        Canvas front = ui.NewCanvas("Front", 5);
        ui.Button(front.Node, "Front", Vector2.Zero, new Vector2(200, 200), clicks, 1);
        // Created last but with the lower sort order, so creation order and sort order disagree.
        Canvas back = ui.NewCanvas("Back", 1);
        ui.Button(back.Node, "Back", Vector2.Zero, new Vector2(600, 200), clicks, 0);
        ui.World.Steps(1);

        ui.Click(Centre);
        // 250 from the centre is past the front button's half width of 100 and inside the back
        // one's 300.
        ui.Click(Centre + new Vector2(250, 0));

        Assert.Equal([1, 1], clicks);
        // The list runs from back to front, with the fixture's own canvas first.
        Assert.Equal(["Canvas", "Back", "Front"], ui.World.Ui.Canvases.Select(c => c.Name));
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("disabled")]
    public void AButtonThatCannotBeClickedSwallowsTheClick(string how)
    {
        var ui = new UiFixture();
        int[] clicks = new int[2];
        ui.Button(ui.Canvas.Node, "Below", Vector2.Zero, new Vector2(300, 100), clicks, 0);
        Button top = ui.Button(ui.Canvas.Node, "Top", Vector2.Zero, new Vector2(300, 100), clicks, 1);
        if (how == "disabled")
        {
            top.Enabled = false;
        }
        else
        {
            top.Interactable = false;
        }

        ui.Click(Centre);
        // The button below stays at zero too: a button that is off still covers what lies under
        // it.
        Assert.Equal([0, 0], clicks);
        Assert.Equal(top.Colors.Disabled, top.TargetGraphic!.Tint);

        // Both switches are set whichever was cleared, so one path serves both cases.
        top.Enabled = true;
        top.Interactable = true;
        ui.Click(Centre);
        Assert.Equal([0, 1], clicks);
    }

    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(0f, 400f, 0)]
    [InlineData(400f, 0f, 0)]
    public void AClickNeedsTheDownAndTheUpOnTheSameButton(float downX, float upX, int expected)
    {
        var ui = new UiFixture();
        int[] clicks = new int[1];
        ui.Button(ui.Canvas.Node, "Play", Vector2.Zero, new Vector2(300, 100), clicks);

        // First the point of the press, then that of the release. 400 is outside the button's half
        // width of 150.
        ui.Click(Centre + new Vector2(downX, 0), Centre + new Vector2(upX, 0));

        Assert.Equal(expected, clicks[0]);
    }

    [Fact]
    public void ClicksReachTheGameWhilePausedAndClonesKeepTheirListeners()
    {
        var ui = new UiFixture();
        int[] clicks = new int[1];
        Button template = ui.Button(ui.Canvas.Node, "Resume", new Vector2(-400, 0), new Vector2(200, 100), clicks);
        Node copy = template.Node.Clone(ui.Canvas.Node);
        // The clone starts where the template is, so it is moved away to let each click reach one
        // button.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(400, 0);
        ui.World.Time.TimeScale = 0;

        ui.Click(Centre + new Vector2(400, 0));
        ui.Click(Centre + new Vector2(-400, 0));

        // Template and clone add to the same slot, so 2 means that each heard its own click.
        Assert.Equal(2, clicks[0]);
        Assert.Equal("Resume", copy.Name);
        Assert.Equal(1, copy.GetComponent<Button>()!.OnClick.ListenerCount);
    }

    [Fact]
    public void TheTintFollowsHoverPressAndInteractable()
    {
        var ui = new UiFixture();
        Button button = ui.Button(ui.Canvas.Node, "Shop", Vector2.Zero, new Vector2(300, 100), new int[1]);
        Image image = button.Node.GetComponent<Image>()!;
        image.Color = new Color(1, 0.5f, 0, 1);
        ButtonColors colors = button.Colors;

        ui.Step(u => u.PointerMove(0, Centre));
        Assert.Equal(colors.Highlighted, image.Tint);

        ui.Step(u => u.PointerDown(0, Centre));
        Assert.Equal(colors.Pressed, image.Tint);
        // What is drawn is the image's colour times the tint: 0.7 × (1, 0.5, 0) gives (0.7, 0.35,
        // 0).
        Assert.Equal(new Color(0.7f, 0.35f, 0, 1), image.DrawColor);

        // The pointer leaves while still held down, and the pressed tint must not stay behind.
        ui.Step(u => u.PointerMove(0, Centre + new Vector2(500, 0)));
        Assert.Equal(colors.Normal, image.Tint);

        button.Interactable = false;
        // Read without a step in between: the setter has to update the tint itself.
        Assert.Equal(colors.Disabled, image.Tint);
    }

    [Theory]
    [InlineData(0f, 120f, 1)]
    [InlineData(120f, 0f, 0)]
    public void ARotatedAndScaledButtonIsHitWhereItIsDrawn(float dx, float dy, int expected)
    {
        var ui = new UiFixture(1280, 720);
        int[] clicks = new int[1];
        Button button = ui.Button(ui.Canvas.Node, "Tall", Vector2.Zero, new Vector2(300, 30), clicks);
        button.Node.LocalEulerAngles = new Vector3(0, 0, 90);
        button.Node.LocalScale = new Vector3(1.5f);
        ui.World.Steps(1);

        // 300 × 30 reference pixels, scaled by 1.5 and by the 2/3 screen scale: 300 × 30 screen pixels, upright.
        ui.Click(new Vector2(640 + dx, 360 + dy));

        Assert.Equal(expected, clicks[0]);
    }

    [Fact]
    public void AWorldSpaceCanvasIsHitThroughTheMainCamera()
    {
        var ui = new UiFixture(1280, 720);
        Camera camera = new Node(ui.World, "Camera").AddComponent<Camera>();
        camera.Node.Position = new Vector3(0, 0, -10);
        Canvas bar = ui.NewCanvas("EnemyBar", 0);
        bar.RenderMode = CanvasRenderMode.WorldSpace;
        bar.WorldSize = new Vector2(200, 40);
        bar.Node.Position = new Vector3(3, 1, 0);
        // Turns the 200 × 40 canvas into 2 × 0.4 world units.
        bar.Node.LocalScale = new Vector3(0.01f);
        int[] clicks = new int[1];
        RectTransform area = ui.Button(bar.Node, "Area", Vector2.Zero, Vector2.Zero, clicks).Node.GetComponent<RectTransform>()!;
        // The button was made with zero size and gets its area from filling the canvas.
        area.StretchToParent();
        ui.World.Steps(1);

        Vector3 centre = camera.WorldToScreenPoint(new Vector3(3, 1, 0));
        // 0.5 units above the centre, past the bar's half height of 0.2, so this click must miss.
        Vector3 beside = camera.WorldToScreenPoint(new Vector3(3, 1.5f, 0));
        ui.Click(new Vector2(centre.X, centre.Y));
        ui.Click(new Vector2(beside.X, beside.Y));

        Assert.Equal(1, clicks[0]);
        Assert.True(ui.World.Ui.IsPointerOverUi(new Vector2(centre.X, centre.Y)));
    }
}
