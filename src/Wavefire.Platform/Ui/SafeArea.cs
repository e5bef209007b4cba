using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>Fits its rect to the screen canvas less the strip an advert banner covers, so nothing laid out in it sits under the banner.</summary>
/// <remarks>
/// The interface pass refits it every frame before the layout, so its children keep their anchored places
/// inside the new rect: a bottom-anchored control rides up by the banner's height while the banner shows
/// and comes back down when it goes. Its parent may be any rect under the canvas; the fit is worked out in
/// the parent's own units.
/// </remarks>
public sealed class SafeArea : Component
{
    // Offsets read back through the pose differ from what was written by rounding; rewriting them every frame would dirty every pose below.
    private const float Tolerance = 1e-3f;

    /// <summary>Stretches the rect over <paramref name="canvas"/>'s rect less the banner's strip, in the parent's units.</summary>
    internal void Fit(Canvas canvas)
    {
        RectTransform? rect = Node.GetComponent<RectTransform>();
        Node? parent = Node.Parent;
        if (rect == null || parent == null || !Matrix4x4.Invert(parent.LocalToWorld, out Matrix4x4 toParent))
        {
            return;
        }

        (float bottom, float top) = World.Sdk.Ads.BannerInsets;
        float scale = canvas.ScaleFactor;
        Rect whole = canvas.LocalRect;
        Matrix4x4 canvasToParent = canvas.Node.LocalToWorld * toParent;
        Vector3 low = Vector3.Transform(new Vector3(whole.X, whole.Y + (bottom / scale), 0f), canvasToParent);
        Vector3 high = Vector3.Transform(new Vector3(whole.X + whole.Width, whole.Y + whole.Height - (top / scale), 0f), canvasToParent);
        Rect within = rect.ParentRect();
        var min = new Vector2(low.X, low.Y) - within.Min;
        var max = new Vector2(high.X, high.Y) - within.Max;
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
        }

        if (Vector2.DistanceSquared(rect.OffsetMin, min) > Tolerance * Tolerance)
        {
            rect.OffsetMin = min;
        }

        if (Vector2.DistanceSquared(rect.OffsetMax, max) > Tolerance * Tolerance)
        {
            rect.OffsetMax = max;
        }
    }

    internal override void Attached() => World.Ui.Add(this);

    internal override void Detached() => World.Ui.Remove(this);
}
