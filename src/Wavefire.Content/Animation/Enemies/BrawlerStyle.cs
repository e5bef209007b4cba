namespace Wavefire.Content.Animation.Enemies;

/// <summary>How a two-legged melee enemy moves: its stride, its lean and whether it punches or slashes.</summary>
public sealed record BrawlerStyle
{
    /// <summary>The heavy brawler: a slow lumbering stride and a wound-up right haymaker.</summary>
    public static readonly BrawlerStyle Brute = new()
    {
        Cadence = 8.5f,
        Stride = 30f,
        KneeBend = 45f,
        Bob = 0.09f,
        Hunch = 14f,
        ArmSwing = 28f,
        AttackPeriod = 1.2f,
    };

    /// <summary>The lean runner: a quick, low sprint with the blades swept back and a crossing double slash.</summary>
    public static readonly BrawlerStyle Runner = new()
    {
        Cadence = 14f,
        Stride = 42f,
        KneeBend = 70f,
        Bob = 0.07f,
        Hunch = 10f,
        ArmSwing = 18f,
        AttackPeriod = 0.8f,
        Slashes = true,
    };

    /// <summary>Radians of stride phase per second while running.</summary>
    public float Cadence { get; init; }

    /// <summary>Leg swing each way, in degrees.</summary>
    public float Stride { get; init; }

    /// <summary>Knee bend of the leg swinging forward, in degrees.</summary>
    public float KneeBend { get; init; }

    /// <summary>How far the hips sink with each step.</summary>
    public float Bob { get; init; }

    /// <summary>Forward lean while running, in degrees.</summary>
    public float Hunch { get; init; }

    /// <summary>Arm swing each way while running, in degrees.</summary>
    public float ArmSwing { get; init; }

    /// <summary>Seconds of one attack loop.</summary>
    public float AttackPeriod { get; init; }

    /// <summary>Whether the attack is a two-armed slash rather than a punch.</summary>
    public bool Slashes { get; init; }
}
