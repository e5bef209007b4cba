/*
 * Builds the showcase's heads-up display once, as a tree of nodes under a single canvas root.
 * Build creates that root and hands it to one helper per widget, each of which hangs its own
 * elements beneath it. The button and slider listeners capture the body and the light given to
 * Build, so later input changes those objects directly and no per-frame update is needed here.
 */
using Wavefire.Content.Kit;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;
using P = Wavefire.Desktop.Showcase.ShowcasePalette;

namespace Wavefire.Desktop.Showcase;

/// <summary>The showcase's screen interface: a title, two sticks, a colour button and a light slider.</summary>
internal static class ShowcaseUi
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets inward from a right
    /// corner have a negative x and from a top corner a negative y.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0, 0);
    private static readonly Vector2 BottomRight = new(1, 0);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(World world, MeshRenderer body, Light sun)
    {
        Node root = new Node(world, "Hud");
        root.AddComponent<Canvas>();
        Title(root);
        UiKit.Stick(root, "MoveJoystick", StickRole.Move, BottomLeft, new Vector2(250, 250), P.Player, "MOVE  ·  WASD", "MOVE  ·  LEFT STICK");
        UiKit.Stick(root, "AimJoystick", StickRole.Aim, BottomRight, new Vector2(-250, 250), P.Aim, "AIM  ·  MOUSE", "AIM  ·  RIGHT STICK");
        ColourButton(root, body);
        LightSlider(root, sun);
    }

    private static void Title(Node root)
    {
        // Pivot and anchor are the same corner, so (40, -40) is the gap between the panel's corner
        // and the canvas's.
        RectTransform panel = UiKit.Element(root, "TitlePanel", TopLeft, TopLeft, new Vector2(40, -40), new Vector2(560, 150));
        UiKit.Paint(panel, P.Panel, ImageShape.RoundedRectangle).Roundness = 0.35f;
        RectTransform title = UiKit.Element(panel.Node, "Title", TopLeft, TopLeft, new Vector2(34, -14), new Vector2(500, 80));
        UiKit.Label(title, "WAVEFIRE", 68, Color.White, TextAnchor.MiddleLeft);
        RectTransform sub = UiKit.Element(panel.Node, "Subtitle", TopLeft, TopLeft, new Vector2(38, -92), new Vector2(500, 40));
        UiKit.Label(sub, "Desktop showcase  —  survive the waves", 28, P.Ring, TextAnchor.MiddleLeft);
    }

    private static void ColourButton(Node root, MeshRenderer body)
    {
        RectTransform rect = UiKit.Element(root, "ColourButton", TopRight, TopRight, new Vector2(-40, -40), new Vector2(360, 96));
        Image face = UiKit.Paint(rect, P.PlayerAlt, ImageShape.RoundedRectangle, catchesPointer: true);
        face.Roundness = 0.5f;
        UiKit.Label(UiKit.Fill(rect.Node, "Label"), "Swap colour", 38, P.Ink);
        Button button = rect.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        // Captured by the listener, so it persists between clicks. It starts false on the
        // assumption that the body wears P.Player; the face shows the colour the next click will
        // give.
        bool alt = false;
        button.OnClick.AddListener(() =>
        {
            alt = !alt;
            body.Material.Color = alt ? P.PlayerAlt : P.Player;
            face.Color = alt ? P.Player : P.PlayerAlt;
        });
    }

    private static void LightSlider(Node root, Light sun)
    {
        // The 156 is the button's 40 margin plus its 96 height plus a 20 gap; move this panel if
        // the button's size changes.
        RectTransform panel = UiKit.Element(root, "LightPanel", TopRight, TopRight, new Vector2(-40, -156), new Vector2(360, 104));
        UiKit.Paint(panel, P.Panel, ImageShape.RoundedRectangle).Roundness = 0.4f;
        RectTransform caption = UiKit.Element(panel.Node, "Caption", TopLeft, TopLeft, new Vector2(24, -8), new Vector2(312, 40));
        UiKit.Label(caption, "Sunlight", 28, Color.White, TextAnchor.MiddleLeft);

        RectTransform track = UiKit.Element(panel.Node, "Track", BottomLeft, BottomLeft, new Vector2(24, 22), new Vector2(312, 26));
        // The track takes the pointer for the slider on its node; fill and knob leave it alone.
        UiKit.Paint(track, new Color(1f, 1f, 1f, 0.22f), ImageShape.RoundedRectangle, catchesPointer: true).Roundness = 1f;
        RectTransform fill = UiKit.Fill(track.Node, "Fill");
        UiKit.Paint(fill, P.Ring, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform knob = UiKit.Element(track.Node, "Knob", Vector2.Zero, Centre, Vector2.Zero, new Vector2(40, 40));
        // Anchored over the track's full height, the knob's SizeDelta.y now adds to it: 26 + 14 =
        // 40, matching the width, so the circle stays round.
        knob.AnchorMax = new Vector2(0f, 1f);
        knob.SizeDelta = new Vector2(40, 14);
        UiKit.Paint(knob, Color.White, ImageShape.Circle);

        Slider slider = track.Node.AddComponent<Slider>();
        slider.MinValue = 0.2f;
        slider.MaxValue = 1.4f;
        slider.FillRect = fill;
        slider.HandleRect = knob;
        // Set after the range, so 0.8 sits halfway between 0.2 and 1.4, and before the listener,
        // so this assignment does not write back to the light.
        slider.Value = sun.Intensity;
        slider.OnValueChanged.AddListener(v => sun.Intensity = v);
    }
}
