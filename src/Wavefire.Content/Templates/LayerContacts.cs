using Wavefire.Platform.Physics;

namespace Wavefire.Content.Templates;

/// <summary>Which of the game's layers meet in physics: only the pairs some contact rule or push needs.</summary>
/// <remarks>
/// Everything else passes through unseen, so a sky of bullets or a field of coins costs no tests
/// among itself. Ray casts choose their layers by mask and are not affected.
/// </remarks>
public static class LayerContacts
{
    /// <summary>The layers the matrix decides for; each meets only what <see cref="Pairs"/> lists.</summary>
    public static IReadOnlyList<int> Governed { get; } =
    [
        GameLayers.Player, GameLayers.Enemy, GameLayers.Bullet, GameLayers.Environment,
        GameLayers.PickUp, GameLayers.EnemyAttack, GameLayers.CameraView, GameLayers.BulletImpact,
    ];

    /// <summary>The pairs that meet, each with the rule that needs it.</summary>
    public static IReadOnlyList<(int A, int B, string Why)> Pairs { get; } =
    [
        (GameLayers.Player, GameLayers.Environment, "walls and cover push the character back"),
        (GameLayers.Player, GameLayers.Enemy, "the character bumps into an enemy's solid box"),
        (GameLayers.Player, GameLayers.PickUp, "pick-ups act on the character they touch"),
        (GameLayers.Player, GameLayers.EnemyAttack, "enemy and boss attacks hurt the character"),
        (GameLayers.EnemyAttack, GameLayers.Environment, "an attack landing on scenery plays the miss sound"),
        (GameLayers.Bullet, GameLayers.Enemy, "bullets hurt the enemy receiver they enter"),
        (GameLayers.BulletImpact, GameLayers.Environment, "bullets stop on scenery with an impact"),
        (GameLayers.CameraView, GameLayers.Environment, "scenery between camera and character turns see-through"),
        (GameLayers.Enemy, GameLayers.Environment, "enemies pushing against scenery mark it, and misplaced enemies are removed"),
    ];

    /// <summary>Sets the matrix on <paramref name="physics"/>: the game's layers meet nothing but the listed pairs.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        ArgumentNullException.ThrowIfNull(physics);
        foreach (int layer in Governed)
        {
            for (int other = 0; other < Layers.Count; other++)
            {
                physics.SetLayersMeet(layer, other, false);
            }
        }

        foreach ((int a, int b, _) in Pairs)
        {
            physics.SetLayersMeet(a, b, true);
        }
    }
}
