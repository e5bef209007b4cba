using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The panels' colour fades: a step toward the target each time they are tested, then a near-equality.</summary>
internal static class ColorFade
{
    /// <summary>How close each channel must come for a fade to count as done.</summary>
    public const float Tolerance = 0.01f;

    /// <summary>Moves <paramref name="image"/>'s colour toward <paramref name="target"/> by min(1, <paramref name="frameTime"/> × <paramref name="rate"/>) of the gap; true once it is there.</summary>
    public static bool Toward(Image image, Color target, float frameTime, float rate)
    {
        Color c = Color.Lerp(image.Color, target, frameTime * rate);
        image.Color = c;
        return Near(c.R, target.R) && Near(c.G, target.G) && Near(c.B, target.B) && Near(c.A, target.A);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;
}
