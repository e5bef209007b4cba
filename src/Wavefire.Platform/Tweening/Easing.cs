namespace Wavefire.Platform.Tweening;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
internal static class Easing
{
    /// <summary>The eased progress for linear progress <paramref name="t"/>; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.OutQuad => t * (2f - t),
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
            _ => t,
        };
    }
}
