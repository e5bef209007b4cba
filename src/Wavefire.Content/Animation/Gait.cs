namespace Wavefire.Content.Animation;

/// <summary>The character's stride, shared by both halves so the upper body bobs with the legs.</summary>
/// <remarks>
/// The swing grows with speed up to a full stride at <see cref="FullStrideSpeed"/>; the cadence is
/// chosen so that a planted foot does not slide: the body covers four leg-lengths × sin(swing) per cycle.
/// </remarks>
internal static class Gait
{
    /// <summary>Hip joint to sole.</summary>
    public const float LegLength = 0.88f;

    /// <summary>The leg's swing at full stride, in radians.</summary>
    public const float MaxSwing = 30f * MathUtil.Deg2Rad;

    /// <summary>The speed at which the stride is full.</summary>
    public const float FullStrideSpeed = 3f;

    /// <summary>How fast the shown speed follows the real one, in units per second per second.</summary>
    public const float SpeedFollow = 40f;

    /// <summary>The swing for <paramref name="speed"/>, in radians.</summary>
    public static float Swing(float speed) => MaxSwing * Math.Clamp(speed / FullStrideSpeed, 0f, 1f);

    /// <summary>Radians of gait phase per second at <paramref name="speed"/>.</summary>
    public static float Cadence(float speed)
    {
        float swing = Swing(speed);
        return swing <= 1e-4f ? 0f : MathF.Tau * speed / (4f * LegLength * MathF.Sin(swing));
    }

    /// <summary>How far the hips sink below standing height at <paramref name="phase"/>.</summary>
    public static float Drop(float speed, float phase) => LegLength * (1f - MathF.Cos(Swing(speed) * MathF.Sin(phase)));
}
