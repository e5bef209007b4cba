using Wavefire.Game;
using Wavefire.Platform.Physics;

namespace Wavefire.Content.Templates;

/// <summary>The character's bullets: big, glowing and easy to read, one look per gun.</summary>
public static class BulletTemplates
{
    // The glow adds to the colour: a full share washes every bullet out to pale yellow.
    private const float GlowShare = 0.3f;

    private static readonly (string Name, PrimitiveShape Shape, Vector3 Size, Color Color, float Radius)[] Designs =
    [
        ("Ak47bullet", PrimitiveShape.Capsule, new Vector3(0.24f, 0.45f, 0.24f), Color.FromHex("#FFD54A"), 0.18f),
        ("Pistolbullet", PrimitiveShape.Sphere, new Vector3(0.34f), Color.FromHex("#7FE8FF"), 0.16f),
        ("Shotgunbullet", PrimitiveShape.Sphere, new Vector3(0.26f), Color.FromHex("#FF8A3D"), 0.13f),
        ("Sniperbullet", PrimitiveShape.Capsule, new Vector3(0.2f, 0.8f, 0.2f), Color.FromHex("#E8F4FF"), 0.16f),
    ];

    /// <summary>Adds one inactive template per bullet under <paramref name="prefabs"/>.</summary>
    public static void Build(Node prefabs)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        foreach ((string name, PrimitiveShape shape, Vector3 size, Color color, float radius) in Designs)
        {
            Node bullet = prefabs.AddChild(name, active: false);
            bullet.Layer = GameLayers.Bullet;
            bullet.AddComponent<Rigidbody>().IsKinematic = true;

            // Each dealer sits on its own child with its own volume, so it hears only its own contacts.
            Dealer<DealToEnemies>(bullet, radius, GameLayers.Bullet);
            Dealer<DealToEnvironments>(bullet, radius, GameLayers.BulletImpact);

            // Capsules stand on Y: lie them along the flight axis.
            Node look = bullet.AddChild("Visual");
            look.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
            look.LocalScale = size;
            MeshRenderer mesh = look.AddComponent<MeshRenderer>();
            mesh.Shape = shape;
            mesh.Material = new Material(name, color) { Emission = Color.Lerp(Color.Black, color, GlowShare), Unlit = true };

            bullet.AddChild("Through").AddComponent<Through>().speed = 20f;
            bullet.AddChild("Despawn").AddComponent<BulletDeSpawn>().DistanceToDepSpawn = 20f;
        }
    }

    private static void Dealer<T>(Node bullet, float radius, int layer)
        where T : DameDealer, new()
    {
        Node child = bullet.AddChild(typeof(T).Name);
        child.Layer = layer;
        SphereCollider hit = child.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = radius;
        child.AddComponent<T>();
    }
}
