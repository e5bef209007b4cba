using Wavefire.Platform.Animation;

namespace Wavefire.Content.Animation;

/// <summary>Small pose helpers shared by the character's controllers; none of them allocates.</summary>
internal static class RigMath
{
    /// <summary>The shortest rotation that turns unit vector <paramref name="from"/> onto unit vector <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot < -0.9999f)
        {
            // Opposite vectors: any axis across them turns one onto the other.
            Vector3 axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitZ);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        Vector3 c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }

    /// <summary>A value kept in <paramref name="clock"/> that moves toward <paramref name="target"/> by at most <paramref name="rate"/> per second.</summary>
    /// <remarks>The animator adds its time to every clock before posing, so that is taken off first; the clock then only holds the value.</remarks>
    public static float Approach(Animator animator, AnimationClock clock, float target, float rate, float deltaTime)
    {
        float value = animator.GetClock(clock) - deltaTime;
        value = MathUtil.MoveTowards(value, target, rate * deltaTime);
        animator.SetClock(clock, value);
        return value;
    }

    /// <summary>A value kept in <paramref name="clock"/> that grows by <paramref name="step"/> this frame.</summary>
    public static float Advance(Animator animator, AnimationClock clock, float step, float deltaTime)
    {
        float value = animator.GetClock(clock) - deltaTime + step;
        animator.SetClock(clock, value);
        return value;
    }

    /// <summary>Seconds since <paramref name="on"/> turned true, counted by <paramref name="clock"/>; 0 while it is false.</summary>
    public static float Since(Animator animator, AnimationClock clock, bool on)
    {
        if (!on)
        {
            animator.SetClock(clock, 0f);
            return 0f;
        }

        return animator.GetClock(clock);
    }

    /// <summary>Smooth 0 → 1 over 0 ≤ t ≤ 1.</summary>
    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
