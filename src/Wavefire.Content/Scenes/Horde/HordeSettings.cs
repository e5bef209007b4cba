namespace Wavefire.Content.Scenes.Horde;

/// <summary>The size and seed of a horde fight.</summary>
public sealed record HordeSettings
{
    /// <summary>How many enemies chase the character at once; each one killed is replaced.</summary>
    public int Enemies { get; init; } = 300;

    /// <summary>How many of the character's bullets are kept in flight.</summary>
    public int Bullets { get; init; }

    /// <summary>Seeds where enemies appear, which kind each is, and where the extra bullets fly.</summary>
    public int Seed { get; init; } = 12;

    /// <summary>The character shrugs off every hit, so a long run never ends at the game-over panel.</summary>
    public bool Invulnerable { get; init; } = true;
}
