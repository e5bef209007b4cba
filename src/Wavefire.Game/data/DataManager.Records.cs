namespace Wavefire.Game;

public partial class DataManager
{
    /// <summary>An upgrade group: the levels of one cost group's entries.</summary>
    [Serializable]
    public sealed class UpgradeableData
    {
        /// <summary>One record per cost entry.</summary>
        public List<element> ListUpdate = [];

        /// <summary>An upgrade record: the level of one upgrade name.</summary>
        [Serializable]
        public sealed class element
        {
            /// <summary>The cost entry's upgrade name.</summary>
            public string Name = string.Empty;

            /// <summary>The level, from 0.</summary>
            public int CurrentUpgrade;
        }
    }

    /// <summary>A drop level record.</summary>
    [Serializable]
    public sealed class DropItemData
    {
        /// <summary>The drop item's name.</summary>
        public string Name = string.Empty;

        /// <summary>The level, from 0.</summary>
        public int CurrentUpgrade;
    }

    /// <summary>A shop record: price and ownership of one item.</summary>
    [Serializable]
    public sealed class ShopData
    {
        /// <summary>The item's lock-button name.</summary>
        public string Name = string.Empty;

        /// <summary>Price in coins.</summary>
        public int Cost;

        /// <summary>Owned.</summary>
        public bool Available;
    }

    /// <summary>The shape the progress file is read into; a key missing from the file keeps the store's value.</summary>
    public sealed class Data
    {
        /// <summary>The coin balance.</summary>
        public int Coin { get; set; }

        /// <summary>The selected map.</summary>
        public string CurrentMap { get; set; } = string.Empty;

        /// <summary>The selected model.</summary>
        public string CurrentModelName { get; set; } = string.Empty;

        /// <summary>The selected gun.</summary>
        public string CurrentGunName { get; set; } = string.Empty;

        /// <summary>The tutorial counter.</summary>
        public int TutorialLevel { get; set; }

        /// <summary>The level counter.</summary>
        public int CurrentLevel { get; set; }

        /// <summary>Read but never restored.</summary>
        public bool GamePlayMode { get; set; }

        /// <summary>The music volume.</summary>
        public float MusicVolume { get; set; }

        /// <summary>The effect volume.</summary>
        public float SoundEffectVolume { get; set; }

        /// <summary>The last daily reward's time.</summary>
        public string LastTime { get; set; } = string.Empty;

        /// <summary>The opening camera sequence has passed.</summary>
        public bool FistCamMove { get; set; }

        /// <summary>Shop records.</summary>
        public List<ShopData> ListShopData { get; set; } = [];

        /// <summary>Upgrade groups.</summary>
        public List<UpgradeableData> ListUpGradeAbleData { get; set; } = [];

        /// <summary>Drop level records.</summary>
        public List<DropItemData> ListDropItemData { get; set; } = [];
    }
}
