namespace Wavefire.Content.Animation.Enemies;

/// <summary>The laser titan's whole-body motion that both its halves follow, so the turret rides the legs: the stride's sink, the brace and the fall.</summary>
internal static class TitanMotion
{
    /// <summary>Radians of stride phase per second: a slow, heavy walk.</summary>
    public const float Cadence = 6.5f;

    /// <summary>The stride's phase at <paramref name="seconds"/>.</summary>
    public static float Phase(float seconds) => seconds * Cadence;

    /// <summary>How far the hips sink mid-stride.</summary>
    public static float StrideDrop(float seconds)
    {
        float s = MathF.Sin(Phase(seconds));
        return 0.16f * s * s;
    }

    /// <summary>How far the hips sink as the titan braces to fire.</summary>
    public static float BraceDrop(float attackSeconds) => 0.28f * Brace(attackSeconds);

    /// <summary>0 → 1 as the titan settles into its firing stance.</summary>
    public static float Brace(float attackSeconds) => Curves.Ease(attackSeconds, 0f, 0.45f);

    /// <summary>How far the hips sink as the knees give way on death.</summary>
    public static float BuckleDrop(float dieSeconds) => 0.75f * Buckle(dieSeconds);

    /// <summary>0 → 1 as the knees give way.</summary>
    public static float Buckle(float dieSeconds) => Curves.Ease(dieSeconds, 0f, 0.5f);

    /// <summary>Forward tilt in degrees as the titan topples after its knees give way.</summary>
    public static float Topple(float dieSeconds) => 72f * Curves.Fall(dieSeconds, 0.35f, 0.7f);

    /// <summary>How far the whole body rises while toppling, so it lies on the floor rather than in it.</summary>
    public static float ToppleLift(float dieSeconds) => 0.5f * Curves.Fall(dieSeconds, 0.35f, 0.7f);
}
