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
    private readonly List<Placed> _placed = [];

    /// <summary>Creates the pass with the game's fonts.</summary>
    public WorldTextPass(FontSet fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Draws the <paramref name="texts"/> in view as seen by <paramref name="camera"/>; <paramref name="pixelsPerUnitAtOne"/> is how many pixels a unit spans one unit in front of it.</summary>
    /// <remarks>
    /// Texts are drawn a loaded font size at a time, smallest first (nearer labels over farther ones), in
    /// their own order within a size: a crowd's numbers that straddle two sizes would otherwise switch the
    /// font texture, and so start a new draw call, at nearly every number.
    /// </remarks>
    public void Draw(World world, IReadOnlyList<TextMesh> texts, Camera camera, float pixelsPerUnitAtOne)
    {
        _placed.Clear();
        Matrix4x4 view = camera.ViewMatrix;
        Matrix4x4 projection = camera.ProjectionMatrix;
        int smallest = FontSet.SizeCount;
        int largest = -1;
        for (int i = 0; i < texts.Count; i++)
        {
            TextMesh t = texts[i];
            Vector3 p = camera.WorldToScreenPoint(t.Node.Position, view, projection);
            if (p.Z <= camera.NearClip)
            {
                continue;
            }

            float size = t.CharacterSize * t.Node.LossyScale.Y * pixelsPerUnitAtOne / p.Z;
            if (size < MinPixels)
            {
                continue;
            }

            int font = FontSet.SizeIndex(size);
            smallest = Math.Min(smallest, font);
            largest = Math.Max(largest, font);
            _placed.Add(new Placed(t, new Vector2(p.X, world.Screen.Height - p.Y), size, font));
        }

        for (int font = smallest; font <= largest; font++)
        {
            foreach (Placed placed in _placed)
            {
                if (placed.Font == font)
                {
                    DrawOne(placed);
                }
            }
        }
    }

    private void DrawOne(in Placed placed)
    {
        TextMesh t = placed.Text;
        Vector2 box = _fonts.Measure(t.Text, placed.Size);
        Vector2 f = TextAlign.Fractions(t.Anchor);
        Vector2 topLeft = placed.Anchor - (box * f);
        float shadow = MathF.Max(1f, placed.Size * 0.06f);
        _fonts.Draw(t.Text, topLeft + new Vector2(shadow, shadow), placed.Size, Colors.ToRaylib(new PColor(0, 0, 0, 0.45f), t.Color.A));
        _fonts.Draw(t.Text, topLeft, placed.Size, Colors.ToRaylib(t.Color));
    }

    /// <summary>A text in view: its anchor point in window pixels, its size and which loaded font size draws it.</summary>
    private readonly record struct Placed(TextMesh Text, Vector2 Anchor, float Size, int Font);
}
