using Wavefire.Content.Kit;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The drawn coin every coin piece shares: a soft glow, a deep gold face, a bright rim and stamp, and a shine.</summary>
public static class CoinLook
{
    /// <summary>The coin's face, darker than its rim so the stamp reads.</summary>
    public static readonly Color Face = Color.FromHex("#E39B12");

    /// <summary>The rim and the stamp.</summary>
    public static readonly Color Rim = Color.FromHex("#FFE27A");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Paints the coin's layers into <paramref name="rect"/>'s node, filling its rect of <paramref name="size"/> canvas units.</summary>
    public static void Paint(RectTransform rect, Vector2 size, bool glow = true)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Node node = rect.Node;
        if (glow)
        {
            RectTransform halo = UiKit.Element(node, "Glow", Centre, Centre, Vector2.Zero, Vector2.Zero);
            halo.AnchorMin = Vector2.Zero;
            halo.AnchorMax = Vector2.One;
            halo.SizeDelta = size * 0.55f;
            UiKit.Paint(halo, Palette.Gold.WithAlpha(0.22f), ImageShape.Circle);
        }

        UiKit.Paint(UiKit.Fill(node, "Face"), Face, ImageShape.Circle);
        UiKit.Paint(UiKit.Fill(node, "Stamp"), Rim).Icon = "coin";
        RectTransform shine = UiKit.Element(node, "Shine", new Vector2(0.3f, 0.72f), Centre, Vector2.Zero, size * 0.22f);
        UiKit.Paint(shine, Color.White.WithAlpha(0.6f), ImageShape.Circle);
    }
}
