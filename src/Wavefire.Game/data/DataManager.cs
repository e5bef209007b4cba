using System.Collections;
using System.Globalization;

namespace Wavefire.Game;

/// <summary>The store of the player's progress and the holder of the loaded data assets.</summary>
/// <remarks>Field order is the key order of the progress file.</remarks>
public partial class DataManager : MyBehaviour
{
    /// <summary>The form of <see cref="LastTime"/>.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The instance field.</summary>
    protected static DataManager? instance;

    /// <summary>The coin balance.</summary>
    public int Coin;

    /// <summary>The selected map.</summary>
    public string CurrentMap = CONSTDataName.DefaultMap;

    /// <summary>The selected character model.</summary>
    public string CurrentModelName = CONSTDataName.DefaultPlayerModel;

    /// <summary>The selected gun, also the upgrade name of its cost entry.</summary>
    public string CurrentGunName = "Ak47";

    /// <summary>The main-game level counter.</summary>
    public int CurrentLevel;

    /// <summary>Tutorial progress; above 2 the tutorial is finished.</summary>
    public int TutorialLevel;

    /// <summary>True in the main game, false while the tutorial runs.</summary>
    public bool GamePlayMode;

    /// <summary>The music volume setting.</summary>
    public float MusicVolume;

    /// <summary>The sound-effect volume setting.</summary>
    public float SoundEffectVolume;

    /// <summary>The daily-reward button may show.</summary>
    public bool CanshowDailyReward;

    /// <summary>The first lesson has passed its opening camera sequence.</summary>
    public bool FistCamMove;

    /// <summary>Local date and time of the last daily reward.</summary>
    public string LastTime = "2023-08-09 15:30:45";

    /// <summary>Upgrade levels, one group per cost group.</summary>
    public List<UpgradeableData> ListUpGradeAbleData = [];

    /// <summary>Drop-item levels.</summary>
    public List<DropItemData> ListDropItemData = [];

    /// <summary>Shop prices and ownership.</summary>
    public List<ShopData> ListShopData = [];

    /// <summary>The shop data asset.</summary>
    protected ShopSO? ShopSO;

    /// <summary>The loaded enemy assets.</summary>
    public List<EnemiesSO> ListEnemieSO = [];

    /// <summary>The loaded cost groups.</summary>
    public List<CostSO> ListCostSO = [];

    /// <summary>The loaded drop-item assets.</summary>
    public List<DropItemSO> ListDropItemSO = [];

    /// <summary>The live instance, or null.</summary>
    public static DataManager? Instance => SingletonRule.Live(instance);

    /// <summary>The shop data asset, if one was found.</summary>
    public ShopSO? ShopAsset => ShopSO;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this, "Does Existed");
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadShopSO();
        LoadEnemieSO();
        LoadListCostSO();
        LoadListDropSO();
    }

    /// <remarks>Stamps the start time; the progress file, read later in the same frame, may replace it.</remarks>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        LastTime = World.Clock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        StartRoutine(LoadListUpGradeAbledelay());
        StartRoutine(LoadListDropItemDatadelay());
        StartRoutine(LoadListShopDatadelay());
        StartRoutine(UnlockDelay());
    }

    /// <summary>Loads the shop asset "ShopSO/ShopElement".</summary>
    protected virtual void LoadShopSO()
    {
        if (ShopSO != null)
        {
            return;
        }

        ShopSO = World.Resources.Load<ShopSO>("ShopSO/ShopElement");
        if (ShopSO == null)
        {
            Log.Warning(Node + "Dont have Shop");
        }
    }

    /// <summary>Loads every enemy asset under "Enemies/".</summary>
    protected virtual void LoadEnemieSO() => LoadAllInto(ListEnemieSO, "Enemies");

    /// <summary>Loads every cost group under "CostSO/".</summary>
    protected virtual void LoadListCostSO() => LoadAllInto(ListCostSO, "CostSO");

    /// <summary>Loads every drop-item asset under "DropItemSO/".</summary>
    protected virtual void LoadListDropSO() => LoadAllInto(ListDropItemSO, "DropItemSO");

    /// <summary>Builds the shop records from the shop asset when there are none.</summary>
    protected virtual void LoadListShopData()
    {
        if (ListShopData.Count > 0 || ShopSO == null)
        {
            return;
        }

        foreach (Wavefire.Game.ShopData row in ShopSO.ListShopdata)
        {
            ListShopData.Add(new ShopData { Name = row.Name, Available = row.Available, Cost = row.Cost });
        }
    }

    private void LoadAllInto<T>(List<T> list, string folder)
        where T : class
    {
        if (list.Count == 0)
        {
            list.AddRange(World.Resources.LoadAll<T>(folder));
        }
    }

    private IEnumerator LoadListUpGradeAbledelay()
    {
        yield return Wait.Until(() => ListCostSO.Count > 0);
        LoadListUpGradeAble();
    }

    private void LoadListUpGradeAble()
    {
        if (ListUpGradeAbleData.Count > 0)
        {
            return;
        }

        foreach (CostSO group in ListCostSO)
        {
            var upgrades = new UpgradeableData();
            foreach (CostData entry in group.List)
            {
                upgrades.ListUpdate.Add(new UpgradeableData.element { Name = entry.Name, CurrentUpgrade = 0 });
            }

            ListUpGradeAbleData.Add(upgrades);
        }
    }

    private IEnumerator LoadListDropItemDatadelay()
    {
        yield return Wait.Until(() => ListDropItemSO.Count > 0);
        LoadListDropItemData();
    }

    private void LoadListDropItemData()
    {
        if (ListDropItemData.Count > 0)
        {
            return;
        }

        foreach (DropItemSO drop in ListDropItemSO)
        {
            ListDropItemData.Add(new DropItemData { Name = drop.Name, CurrentUpgrade = 0 });
        }
    }

    /// <remarks>Each shop item's lock shows exactly while its record is not owned.</remarks>
    private IEnumerator UnlockDelay()
    {
        yield return Wait.Until(() => ListShopData.Count > 0);
        if (ButtonManager.Instance is not { } buttons)
        {
            yield break;
        }

        foreach (Node lockButton in buttons.Listlockbutton)
        {
            foreach (ShopData record in ListShopData)
            {
                if (record.Name == lockButton.Name)
                {
                    lockButton.SetActive(!record.Available);
                }
            }
        }
    }

    private IEnumerator LoadListShopDatadelay()
    {
        yield return Wait.Until(() => ShopSO != null && ShopSO.ListShopdata.Count > 0);
        LoadListShopData();
    }
}
