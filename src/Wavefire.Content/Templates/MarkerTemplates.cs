using Wavefire.Content.Templates.Character;
using Wavefire.Game;

namespace Wavefire.Content.Templates;

/// <summary>The pointer markers that stand around the character and point at bosses and the last enemies while they are out of view.</summary>
public static class MarkerTemplates
{
    /// <summary>Half the depth of the view box around the point ahead of the character.</summary>
    /// <remarks>The three-quarter camera shows about nine units ahead and behind that point at 16:9.</remarks>
    public const float ViewRadius = 8.5f;

    /// <summary>Adds "BossPoint" (a big red arrow) and "EnemyPoint" (a smaller amber one), in marker-pool order.</summary>
    public static void Build(Node prefabs)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        Marker(prefabs, "BossPoint", Color.FromHex("#FF3A2E"), 1.25f);
        Marker(prefabs, "EnemyPoint", Color.FromHex("#FFC233"), 0.8f);
    }

    private static void Marker(Node prefabs, string name, Color color, float size)
    {
        Node root = prefabs.AddChild(name, active: false);
        Node point = root.AddChild("Point");
        Node arrow = point.AddChild("Arrow");
        Material glow = Parts.Glow(name + "Glow", color);

        // A cone laid flat along the pointing axis, over a soft disc so it reads on any floor.
        Parts.Prop(arrow, "Head", PrimitiveShape.Cone, new Vector3(0, 0.35f, 0), new Vector3(0.9f, 1.1f, 0.35f) * size, glow, new Vector3(90, 0, 0));
        Parts.Prop(arrow, "Disc", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, -0.2f), new Vector3(1.3f, 0.02f, 1.3f) * size, Parts.Glow(name + "Disc", color.WithAlpha(0.35f)));

        BossPoint pointer = point.AddComponent<BossPoint>();
        pointer.Radius = ViewRadius;
        pointer.Model = arrow;
        root.AddChild("Despawn").AddComponent<EnePointDEspawn>();
    }
}
