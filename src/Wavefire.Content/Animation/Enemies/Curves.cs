namespace Wavefire.Content.Animation.Enemies;

/// <summary>Shapes of motion the enemy controllers share: swings, strikes and falls, each from 0 to 1.</summary>
internal static class Curves
{
    /// <summary>Smooth 0 → 1 as <paramref name="t"/> goes from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Ease(float t, float from, float to) => RigMath.SmoothStep((t - from) / (to - from));

    /// <summary>Where a loop of <paramref name="period"/> seconds is, 0 → 1, at <paramref name="seconds"/>.</summary>
    public static float Loop(float seconds, float period) => (seconds / period) % 1f;

    /// <summary>Rises over the wind-up (to <paramref name="windEnd"/> of the loop) and snaps back as the blow lands (by <paramref name="hitEnd"/>).</summary>
    public static float WindUp(float u, float windEnd, float hitEnd)
    {
        if (u < windEnd)
        {
            return RigMath.SmoothStep(u / windEnd);
        }

        return u < hitEnd ? 1f - ((u - windEnd) / (hitEnd - windEnd)) : 0f;
    }

    /// <summary>Zero through the wind-up, 1 as the blow lands (by <paramref name="hitEnd"/>), then eases back by the loop's end.</summary>
    public static float Blow(float u, float windEnd, float hitEnd)
    {
        if (u < windEnd)
        {
            return 0f;
        }

        return u < hitEnd ? (u - windEnd) / (hitEnd - windEnd) : 1f - RigMath.SmoothStep((u - hitEnd) / (1f - hitEnd));
    }

    /// <summary>A fall over <paramref name="duration"/> seconds after <paramref name="delay"/>: it speeds up, lands at 1 and rebounds a little.</summary>
    public static float Fall(float seconds, float delay, float duration)
    {
        float f = (seconds - delay) / duration;
        if (f <= 0f)
        {
            return 0f;
        }

        if (f <= 1f)
        {
            return f * f;
        }

        float settle = Math.Min((f - 1f) * duration / 0.35f, 1f);
        return 1f - (0.07f * MathF.Sin(MathF.PI * settle));
    }
}
