namespace Wavefire.Content.Animation;

/// <summary>The character's fall on death, shared by both halves so they go down as one body.</summary>
internal static class Falling
{
    private const float FallTime = 0.55f;
    private const float SettleTime = 0.4f;

    /// <summary>The backward tilt in degrees (negative pitch) <paramref name="seconds"/> after death: it speeds up, lands and rebounds a little.</summary>
    public static float Pitch(float seconds)
    {
        float f = seconds / FallTime;
        if (f <= 1f)
        {
            return -88f * f * f;
        }

        float settle = Math.Min((seconds - FallTime) / SettleTime, 1f);
        return -88f + (7f * MathF.Sin(MathF.PI * settle));
    }

    /// <summary>How far the fall's pivot rises so the body lies on the floor instead of in it.</summary>
    public static float Lift(float seconds) => 0.14f * Math.Min(seconds / FallTime, 1f);

    /// <summary>0 → 1 as the limbs go slack.</summary>
    public static float Slack(float seconds) => RigMath.SmoothStep(seconds / (FallTime * 0.8f));
}
