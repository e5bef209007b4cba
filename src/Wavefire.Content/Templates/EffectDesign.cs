namespace Wavefire.Content.Templates;

/// <summary>How one pooled effect looks: a particle burst (and an optional stream) and how long it lives.</summary>
/// <param name="Name">The effect's template name.</param>
/// <param name="Lifetime">Seconds before it goes back to the pool.</param>
/// <param name="Burst">Particles at once.</param>
/// <param name="Rate">Particles per second while it lives.</param>
/// <param name="Shape">Where particles start and fly.</param>
/// <param name="Speed">Particle speed range.</param>
/// <param name="Life">Particle lifetime range.</param>
/// <param name="Size">Start size (particles shrink to nothing).</param>
/// <param name="From">Start colour.</param>
/// <param name="To">End colour (alpha fades to it).</param>
/// <param name="Gravity">Vertical pull (negative falls, positive rises).</param>
/// <param name="Mesh">The particle mesh.</param>
/// <param name="Radius">Spawn radius.</param>
/// <param name="FollowsMuzzle">The effect stays on the muzzle that fired it.</param>
public readonly record struct EffectDesign(
    string Name,
    float Lifetime,
    int Burst,
    float Rate,
    ParticleShape Shape,
    FloatRange Speed,
    FloatRange Life,
    float Size,
    Color From,
    Color To,
    float Gravity = 0f,
    PrimitiveShape Mesh = PrimitiveShape.Cube,
    float Radius = 0.1f,
    bool FollowsMuzzle = false);
