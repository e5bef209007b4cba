/*
 * Turns a fixed table of effect designs into inactive template nodes. Build walks the table once
 * and gives each design a node named after it, with a particle emitter on the node, a despawn
 * timer on a child and, for muzzle effects, a follower on another child. The look lives in the
 * table and the wiring in Build, so a new effect normally needs just a new row. Build keeps no
 * record of earlier calls, so a second call on the same parent adds the whole set again.
 */
using Wavefire.Game;

namespace Wavefire.Content.Templates;

/// <summary>Every pooled effect: muzzle flashes, impacts, deaths, pick-ups, upgrades and boosts.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// These colours must stay above Designs: static field initialisers run in textual order, so
    /// the table would otherwise read them before they were set.
    /// </summary>
    private static readonly Color Flash = Color.FromHex("#FFF2B0");
    private static readonly Color Ember = Color.FromHex("#FF7A1A");
    private static readonly Color Gold = Color.FromHex("#FFC233");
    private static readonly Color Cyan = Color.FromHex("#5CE1FF");
    private static readonly Color Green = Color.FromHex("#5CFF8A");
    private static readonly Color Red = Color.FromHex("#FF4D4D");
    private static readonly Color Violet = Color.FromHex("#B06CFF");
    private static readonly Color White = Color.White;

    /// <summary>The designs, one per effect name the game spawns.</summary>
    public static readonly EffectDesign[] Designs =
    [
        new("MuzzleFlash", 0.15f, 14, 0, ParticleShape.Cone, new(4, 8), new(0.06f, 0.12f), 0.4f, Flash, Ember, FollowsMuzzle: true),
        new("ShotgunFlash", 0.2f, 24, 0, ParticleShape.Cone, new(5, 9), new(0.07f, 0.15f), 0.45f, Flash, Ember, FollowsMuzzle: true),
        new("SniperFlash", 0.2f, 16, 0, ParticleShape.Cone, new(10, 16), new(0.07f, 0.14f), 0.36f, White, Cyan, FollowsMuzzle: true),
        new(CONSTEffect.Ak47HitExplosion, 0.4f, 12, 0, ParticleShape.Sphere, new(2, 5), new(0.15f, 0.3f), 0.22f, Gold, Ember, -6f),
        new(DealToEnvironments.ImpactEffect, 0.35f, 10, 0, ParticleShape.Hemisphere, new(1.5f, 3.5f), new(0.15f, 0.3f), 0.18f, new Color(0.85f, 0.82f, 0.75f), new Color(0.5f, 0.48f, 0.45f), -7f),
        new("PistolHit", 0.35f, 8, 0, ParticleShape.Sphere, new(2, 4), new(0.12f, 0.25f), 0.2f, White, Cyan, -6f),
        new("ShotgunHit", 0.35f, 10, 0, ParticleShape.Sphere, new(2, 5), new(0.12f, 0.25f), 0.2f, Flash, Red, -6f),
        new("SniperHit", 0.5f, 20, 0, ParticleShape.Sphere, new(4, 8), new(0.15f, 0.35f), 0.24f, White, Cyan, -4f),
        new(CONSTEffect.EnemyDeadEffect, 1f, 32, 0, ParticleShape.Hemisphere, new(3, 6), new(0.4f, 0.8f), 0.32f, Violet, Green, -9f, PrimitiveShape.Cube, 0.4f),
        new(CONSTEffect.ReviveEffect, 1.5f, 48, 20, ParticleShape.Ring, new(3, 5), new(0.5f, 1f), 0.3f, Gold, White, 2f, PrimitiveShape.Sphere, 0.6f),
        new(CONSTEffect.InvulnerableEffect, 8f, 0, 30, ParticleShape.Ring, new(0.2f, 0.5f), new(0.6f, 1f), 0.2f, Cyan, White, 1.5f, PrimitiveShape.Sphere, 1f),
        new(CONSTEffect.UpGradeAmmoEffect, 1.2f, 40, 0, ParticleShape.Hemisphere, new(3, 6), new(0.5f, 0.9f), 0.26f, Ember, Gold, 1f),
        new(CONSTEffect.UpGradeHeathEffect, 1.2f, 40, 0, ParticleShape.Hemisphere, new(3, 6), new(0.5f, 0.9f), 0.26f, Green, White, 1f, PrimitiveShape.Sphere),
        new(CONSTEffect.UpGradeCoinEffect, 1.2f, 40, 0, ParticleShape.Hemisphere, new(3, 6), new(0.5f, 0.9f), 0.26f, Gold, Flash, 1f),
        new("DameUpEffect", 10f, 0, 24, ParticleShape.Ring, new(0.3f, 0.8f), new(0.4f, 0.8f), 0.2f, Red, Ember, 3f, PrimitiveShape.Cube, 0.7f),
        new("SpeedUpEffect", 10f, 0, 24, ParticleShape.Ring, new(0.3f, 0.8f), new(0.3f, 0.6f), 0.18f, Cyan, White, 2f, PrimitiveShape.Sphere, 0.7f),
        new("HealingEffect", 1f, 30, 0, ParticleShape.Hemisphere, new(1, 3), new(0.5f, 0.9f), 0.24f, Green, White, 2f, PrimitiveShape.Sphere, 0.5f),
        new("PIckUpCoinEffect", 0.6f, 20, 0, ParticleShape.Sphere, new(2, 4), new(0.2f, 0.5f), 0.2f, Gold, Flash, -3f),
    ];

    /// <summary>Adds one inactive template per design under <paramref name="prefabs"/>.</summary>
    public static void Build(Node prefabs)
    {
        // Checked before the loop, so a null parent fails before a node is made.
        ArgumentNullException.ThrowIfNull(prefabs);
        foreach (EffectDesign d in Designs)
        {
            Node effect = prefabs.AddChild(d.Name, active: false);
            ParticleEmitter e = effect.AddComponent<ParticleEmitter>();
            e.BurstCount = d.Burst;
            e.Rate = d.Rate;
            // A design with a rate streams for its whole lifetime, for example 1.5 s for the
            // revive effect; a burst-only design gets 0 here and relies on BurstCount.
            e.Duration = d.Rate > 0 ? d.Lifetime : 0f;
            e.Shape = d.Shape;
            // Set on every emitter, though just the three muzzle flashes use the Cone shape; the
            // angle is shared and not part of a design.
            e.ConeAngle = 22f;
            e.Radius = d.Radius;
            e.Speed = d.Speed;
            e.Lifetime = d.Life;
            e.StartSize = d.Size;
            e.EndSize = 0f;
            e.StartColor = d.From;
            // The alpha is forced to 0, so whatever alpha a design's To colour carries is ignored.
            e.EndColor = d.To.WithAlpha(0f);
            e.Gravity = new Vector3(0, d.Gravity, 0);
            e.Drag = 1.5f;
            e.Mesh = d.Mesh;
            e.Emission = 1f;
            // Room for the burst, plus the streamed particles that can be alive together (rate
            // times longest life, rounded up), plus 8 spare. The revive effect gets 48 + 20 + 8 =
            // 76 and the pistol hit 8 + 0 + 8 = 16, which is also the floor.
            e.MaxParticles = Math.Max(16, d.Burst + (int)MathF.Ceiling(d.Rate * d.Life.Max) + 8);
            // The shield's glow lasts as long as its charges, not a set time.
            Node despawn = effect.AddChild("Despawn");
            EffectDespawn timeout = d.Name == CONSTEffect.InvulnerableEffect ? despawn.AddComponent<InvulnerableEffectDespawn>() : despawn.AddComponent<EffectDespawn>();
            // Uses the same lifetime as the emitter's duration above, so a stream and its timer
            // are set to equal times.
            timeout.DespawnTime = d.Lifetime;
            if (d.FollowsMuzzle)
            {
                // The gun points this at its muzzle so the flash stays on the barrel.
                effect.AddChild("Follow").AddComponent<followObj>().smooth = 1f;
            }
        }
    }
}
