using Wavefire.Content.Animation.Enemies;
using Wavefire.Content.Templates.Character;
using P = Wavefire.Content.Templates.Enemies.EnemyPalette;

namespace Wavefire.Content.Templates.Enemies;

/// <summary>The looks of the enemy attacks, each added to a given attack node: the punch, the explosion, the spider's ground slam, the laser's impact and the laser beam.</summary>
/// <remarks>
/// Each look hangs on its own child, so its growth never scales the node's trigger volume, and each
/// replays whenever the node is switched on, as pooled attack objects are. Nothing here deals damage.
/// </remarks>
public static class EnemyAttackLooks
{
    /// <summary>A bright arc with a flash and a spray of sparks about 1.5 units in front of <paramref name="node"/>, lasting 0.3 s.</summary>
    public static Node Punch(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Node look = Flare(node, "PunchLook", new Vector3(0f, 1f, 0.7f), 0.3f, new Vector3(0.55f), new Vector3(1.25f));
        Arc(look, "Arc", 9, 0.65f, 140f, new Vector3(0.26f, 0.16f, 0.1f), Glow("PunchArc", P.Shock, 1f));
        Arc(look, "Inner", 7, 0.45f, 120f, new Vector3(0.2f, 0.1f, 0.06f), Glow("PunchInner", P.BlastCore, 1f));
        Parts.Prop(look, "Flash", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.6f), new Vector3(0.55f), Glow("PunchFlash", P.BlastCore, 0.6f));
        ParticleEmitter sparks = Burst(node, "PunchSparks", new Vector3(0f, 1f, 1.3f), ParticleShape.Cone, 16, new FloatRange(4f, 7f), new FloatRange(0.15f, 0.3f), 0.13f, P.Shock, P.Blast);
        sparks.ConeAngle = 40f;
        return look;
    }

    /// <summary>An orange blast sphere swelling to a radius of 3 with a white-hot heart, a burst of embers and rising smoke, lasting about a second.</summary>
    public static Node Explode(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Node look = Flare(node, "ExplodeLook", new Vector3(0f, 0.9f, 0f), 0.45f, new Vector3(0.8f), new Vector3(6f));
        Parts.Prop(look, "Blast", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Glow("ExplodeBlast", P.Blast, 0.55f));
        Parts.Prop(look, "Heart", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.6f), Glow("ExplodeHeart", P.BlastCore, 0.8f));
        Burst(node, "Embers", new Vector3(0f, 0.9f, 0f), ParticleShape.Sphere, 70, new FloatRange(5f, 11f), new FloatRange(0.4f, 0.9f), 0.35f, P.BlastCore, P.Blast, -6f).Radius = 0.5f;
        ParticleEmitter smoke = Burst(node, "Smoke", new Vector3(0f, 0.6f, 0f), ParticleShape.Hemisphere, 24, new FloatRange(1f, 3f), new FloatRange(0.8f, 1.4f), 0.9f, P.Smoke.WithAlpha(0.7f), P.Smoke, 1.5f);
        smoke.EndSize = 1.5f;
        smoke.Mesh = PrimitiveShape.Sphere;
        smoke.Emission = 0f;
        smoke.Radius = 1.2f;
        return look;
    }

    /// <summary>A glowing ring that races out along the floor to a radius of about 4 over a dust cloud, with flying debris, lasting 0.5 s.</summary>
    public static Node BossPunch(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Node look = Flare(node, "BossPunchLook", new Vector3(0f, 0.06f, 1.2f), 0.5f, new Vector3(1f, 1f, 1f), new Vector3(8f, 1.6f, 8f));
        Arc(look, "Ring", 20, 0.5f, 360f, new Vector3(0.17f, 0.12f, 0.05f), Glow("BossPunchRing", P.Venom, 0.95f));
        Parts.Prop(look, "Dust", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.02f, 1f), Glow("BossPunchDust", P.Dust, 0.4f));
        ParticleEmitter debris = Burst(node, "Debris", new Vector3(0f, 0.2f, 1.2f), ParticleShape.Ring, 40, new FloatRange(5f, 9f), new FloatRange(0.35f, 0.7f), 0.25f, P.Dust, P.Chitin, -12f);
        debris.Radius = 0.6f;
        debris.Emission = 0.2f;
        Burst(node, "Sparks", new Vector3(0f, 0.2f, 1.2f), ParticleShape.Hemisphere, 24, new FloatRange(3f, 6f), new FloatRange(0.2f, 0.45f), 0.14f, P.LaserHot, P.Venom, -8f);
        return look;
    }

    /// <summary>A pulsing red-hot spot where the beam lands, spitting sparks for as long as it is on.</summary>
    public static Node LazerHit(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Node look = Flare(node, "LazerHitLook", new Vector3(0f, 0.04f, 0f), 0.12f, new Vector3(0.85f), new Vector3(1.15f));
        FlareMotion pulse = look.GetComponent<FlareMotion>()!;
        pulse.Loop = true;
        pulse.Fade = false;
        Parts.Prop(look, "Spot", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.02f, 0.9f), Glow("LazerSpot", P.Laser, 0.75f));
        Parts.Prop(look, "Core", PrimitiveShape.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.38f), Glow("LazerCore", P.LaserHot, 0.9f));
        ParticleEmitter sparks = Burst(node, "Sparks", new Vector3(0f, 0.1f, 0f), ParticleShape.Hemisphere, 6, new FloatRange(2f, 5f), new FloatRange(0.2f, 0.45f), 0.12f, P.LaserHot, P.Laser, -9f);
        sparks.Rate = 45f;
        sparks.Loop = true;
        return look;
    }

    /// <summary>Makes <paramref name="line"/> a glowing red laser beam a quarter of a unit wide.</summary>
    public static void LazerBeam(LineRenderer line)
    {
        ArgumentNullException.ThrowIfNull(line);
        line.Width = 0.25f;
        line.Material = new Material("LazerBeam", P.Laser) { Emission = P.LaserHot.WithAlpha(0f), Unlit = true };
    }

    private static Node Flare(Node node, string name, Vector3 at, float duration, Vector3 from, Vector3 to)
    {
        Node look = Parts.Pivot(node, name, at);
        FlareMotion flare = look.AddComponent<FlareMotion>();
        flare.Duration = duration;
        flare.FromScale = from;
        flare.ToScale = to;
        look.LocalScale = from;
        return look;
    }

    /// <summary><paramref name="count"/> glowing pieces along an arc of <paramref name="degrees"/> centred on +Z, each laid along it.</summary>
    private static void Arc(Node look, string name, int count, float radius, float degrees, Vector3 piece, Material glow)
    {
        bool closed = degrees >= 360f;
        for (int i = 0; i < count; i++)
        {
            float f = closed ? (float)i / count : (count == 1 ? 0.5f : (float)i / (count - 1));
            float yaw = (f - (closed ? 0f : 0.5f)) * degrees;
            float a = yaw * MathUtil.Deg2Rad;
            var at = new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
            Parts.Prop(look, name + i, PrimitiveShape.Cube, at, piece, glow, new Vector3(0f, yaw, 0f));
        }
    }

    private static ParticleEmitter Burst(Node node, string name, Vector3 at, ParticleShape shape, int count, FloatRange speed, FloatRange life, float size, Color from, Color to, float gravity = 0f)
    {
        ParticleEmitter e = Parts.Pivot(node, name, at).AddComponent<ParticleEmitter>();
        e.BurstCount = count;
        e.Shape = shape;
        e.Speed = speed;
        e.Lifetime = life;
        e.StartSize = size;
        e.EndSize = 0f;
        e.StartColor = from;
        e.EndColor = to.WithAlpha(0f);
        e.Gravity = new Vector3(0f, gravity, 0f);
        e.Drag = 1.5f;
        e.Emission = 1f;
        e.MaxParticles = count + 64;
        return e;
    }

    private static Material Glow(string name, Color color, float alpha) => EnemyKit.Glow(name, color.WithAlpha(alpha));
}
