using Wavefire.Platform.Resources;

namespace Wavefire.Game;

/// <summary>An enemy's data: its health, its attack's damage and its drop weights.</summary>
/// <remarks>Matched by asset name to the enemy template and by <see cref="SkillName"/> to its attack template.</remarks>
public sealed class EnemiesSO : INamedAsset
{
    /// <summary>The asset's name, which is its enemy template's name.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The enemy's display name.</summary>
    public string EnemiesName = "Enemie";

    /// <summary>The attack template this asset configures.</summary>
    public string SkillName = string.Empty;

    /// <summary>Health of the enemy.</summary>
    public int maxhp = 5;

    /// <summary>Damage of its attack.</summary>
    public float Dame = 1;

    /// <summary>Drop weights in percent, one per drop kind.</summary>
    public List<float> ListDroprate = [];
}
