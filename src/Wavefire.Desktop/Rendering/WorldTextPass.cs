using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws world text on the screen at its projected point, scaled with distance.</summary>
public sealed class WorldTextPass
{
    private const float MinPixels = 5f;
    private readonly FontSet _fonts;

    /// <summary>Creates the pass with the game's fonts.</summary>
    public WorldTextPass(FontSet fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Draws the <paramref name="texts"/> in view as seen by <paramref name="camera"/>.</summary>
    public void Draw(World world, IReadOnlyList<TextMesh> texts, Camera camera)
    {
        float pixelsPerUnitAtOne = world.Screen.Height * 0.5f / MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        for (int i = 0; i < texts.Count; i++)
        {
            TextMesh t = texts[i];
            Vector3 p = camera.WorldToScreenPoint(t.Node.Position);
            if (p.Z <= camera.NearClip)
            {
                continue;
            }

            float size = t.CharacterSize * t.Node.LossyScale.Y * pixelsPerUnitAtOne / p.Z;
            if (size < MinPixels)
            {
                continue;
            }

            Vector2 box = _fonts.Measure(t.Text, size);
            Vector2 f = TextAlign.Fractions(t.Anchor);
            var topLeft = new Vector2(p.X - (box.X * f.X), world.Screen.Height - p.Y - (box.Y * f.Y));
            float shadow = MathF.Max(1f, size * 0.06f);
            _fonts.Draw(t.Text, topLeft + new Vector2(shadow, shadow), size, Colors.ToRaylib(new PColor(0, 0, 0, 0.45f), t.Color.A));
            _fonts.Draw(t.Text, topLeft, size, Colors.ToRaylib(t.Color));
        }
    }
}
