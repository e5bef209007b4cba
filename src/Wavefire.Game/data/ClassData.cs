namespace Wavefire.Game;

/// <summary>Holds the row types of the data assets.</summary>
public static class ClassData
{
    /// <summary>A gun's statistics at one upgrade level.</summary>
    [Serializable]
    public sealed class GunData
    {
        /// <summary>Shots before a reload.</summary>
        public int MaxAmmo = 10;

        /// <summary>Seconds between two shots.</summary>
        public float Firerate = 0.5f;

        /// <summary>Seconds a reload takes.</summary>
        public float Reloadtime = 1;

        /// <summary>Damage of one bullet.</summary>
        public float Dame = 1;

        /// <summary>Distance a bullet flies before it goes back to its pool.</summary>
        public float Range;
    }

    /// <summary>The character's maximum health at one upgrade level.</summary>
    [Serializable]
    public sealed class PlayerData
    {
        /// <summary>Maximum health.</summary>
        public int MaxHp;
    }

    /// <summary>A coin value (carried by the data, read by nothing).</summary>
    [Serializable]
    public sealed class CoinData
    {
        /// <summary>The value.</summary>
        public int number;
    }

    /// <summary>A drop and its strength (carried by the data, read by nothing).</summary>
    [Serializable]
    public sealed class DropDta
    {
        /// <summary>The drop's name.</summary>
        public string Name = string.Empty;

        /// <summary>Its strength.</summary>
        public float Quality;
    }
}
