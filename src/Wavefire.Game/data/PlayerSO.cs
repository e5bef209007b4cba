namespace Wavefire.Game;

/// <summary>The character's data: maximum health per health upgrade level.</summary>
public sealed class PlayerSO
{
    /// <summary>Row L holds the health at upgrade level L.</summary>
    public List<ClassData.PlayerData> PlayerUpgrade = [];
}
