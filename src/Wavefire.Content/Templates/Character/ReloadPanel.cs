using Wavefire.Content.Kit;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Templates.Character;

/// <summary>The reload indicator: a world-space ring above the character, hidden until a gun reloads.</summary>
/// <remarks>
/// The character's root never turns, so the panel is tilted once toward a camera that looks down from
/// behind. The ring's "Fill" is a radial image whose amount the reload display sets.
/// </remarks>
internal static class ReloadPanel
{
    /// <summary>Builds the hidden panel under <paramref name="root"/>.</summary>
    public static Node Build(Node root)
    {
        Node panel = root.AddChild("ReloadPanel", active: false);
        panel.LocalPosition = new Vector3(0f, 2.35f, 0f);
        panel.LocalRotation = MathUtil.Euler(50f, 0f, 0f);
        panel.LocalScale = new Vector3(0.007f);
        UiKit.WorldCanvas(panel, new Vector2(100, 100));

        UiKit.Paint(UiKit.Fill(panel, "Back"), new Color(0.08f, 0.1f, 0.16f, 0.75f), ImageShape.Circle);
        RectTransform ringRect = UiKit.Inset(panel, "Fill", 6);
        Image ring = UiKit.Paint(ringRect, Color.FromHex("#FFC233"), ImageShape.Ring);
        ring.RingThickness = 0.32f;
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillOrigin = 2;
        UiKit.Paint(UiKit.Element(panel, "Core", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34)), Color.FromHex("#FFF2B0"), ImageShape.Circle);
        return panel;
    }
}
