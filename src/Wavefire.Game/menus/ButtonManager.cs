using System.Collections;
using System.Globalization;

namespace Wavefire.Game;

/// <summary>The hub of the menus' button handlers.</summary>
/// <remarks>
/// Rewarded-video handlers act whenever the ad manager calls back, whether or not the video was
/// watched to the end, so a video closed early still revives, shields or pays.
/// </remarks>
public partial class ButtonManager : MyBehaviour
{
    /// <summary>The coins the daily reward pays.</summary>
    public const int DailyReward = 100;

    /// <summary>The instance field.</summary>
    protected static ButtonManager? instance;

    /// <summary>The lock buttons of the shop items.</summary>
    public List<Node> Listlockbutton = [];

    /// <summary>The item buttons of the shop, each named like its item.</summary>
    public List<Node> ListSelectButton = [];

    /// <summary>The shop button chosen last.</summary>
    public Node? Currentbutton;

    /// <summary>The item button to fall back to after a purchase.</summary>
    public Node? cache;

    /// <summary>The daily-reward button.</summary>
    public Node? DailyRewardButton;

    /// <summary>The live instance, or null.</summary>
    public static ButtonManager? Instance => SingletonRule.Live(instance);

    /// <summary>Resets the current gun and brings the character back.</summary>
    public void Reborn() => RebornCharacter();

    /// <summary>Resets the progress and saves.</summary>
    public void ClearData() => Lsmanager.Instance?.ClearData();

    /// <summary>Takes the daily reward: the next one comes 24 hours from now, and the daily button hides until then.</summary>
    /// <remarks>The coin fly-in pays the reward; pressing again only sets the same amount.</remarks>
    public void ClickDailyReward()
    {
        if (DataManager.Instance is { } store)
        {
            store.LastTime = World.Clock.Now.ToString(DataManager.TimeFormat, CultureInfo.InvariantCulture);
            store.CanshowDailyReward = false;
        }

        DailyRewardButton?.SetActive(false);

        if (CoinUISpawner.Instance is { } coins)
        {
            coins.CurrentNumberofCoins = DailyReward;
        }

        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Shows the model named like <paramref name="obj"/> in the preview.</summary>
    public void LoadPlayerModel(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ModelUIManager.Instance?.ActiveModel(obj.Name);
    }

    /// <summary>Tap sound, then shows the panels named <paramref name="panelname"/>.</summary>
    public void Showpanel(string panelname)
    {
        Buttonsound();
        PanelCtrl.Instance?.ShowPanel(panelname);
    }

    /// <summary>Tap sound, then hides the panels named <paramref name="Panelname"/>.</summary>
    public void HirePanel(string Panelname)
    {
        Buttonsound();
        PanelCtrl.Instance?.HirePanel(Panelname);
    }

    /// <summary>Plays the level again.</summary>
    public void Replay() => GameManager.Instance?.Replay();

    /// <summary>Reloads the current gun.</summary>
    public void Reload() => GunCtrl.Instance?.Shooting?.Reloading();

    /// <summary>Selects the map named like <paramref name="obj"/> and reloads the scene to play on it.</summary>
    public void LoadMap(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (DataManager.Instance is { } store)
        {
            store.CurrentMap = obj.Name;
        }

        ScenesManager.Reload(World);
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Hides a button that is used once.</summary>
    public void OneLick(Node thisTrans)
    {
        ArgumentNullException.ThrowIfNull(thisTrans);
        thisTrans.SetActive(false);
    }

    /// <summary>Applies the music slider and saves.</summary>
    public void SettingMusicVolume()
    {
        SoundManager.Instance?.SettingMusicVolume();
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Applies the sound-effect slider and saves.</summary>
    public void SettingSoundEffectVolume()
    {
        SoundManager.Instance?.SettingSoundEffectVolume();
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Tap sound and save after a selection.</summary>
    public void ClickSelect()
    {
        Buttonsound();
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Pauses play.</summary>
    public void ClickPauseGame() => GameManager.Instance?.PauseGame();

    /// <summary>Resumes play.</summary>
    public void ClickResumeGame() => GameManager.Instance?.ResumeGame();

    /// <summary>Resets the current gun, starts the character's rebirth and lets the pooled sounds play again.</summary>
    internal static void RebornCharacter()
    {
        GunCtrl.Instance?.Shooting?.reborn();
        PlayerController.Instance?.PlayerReciver?.ReBorn();
        HolderManager.Instance?.ActiveHolder("SoundHolder");
    }

    /// <summary>Plays the tap sound at the origin.</summary>
    protected static void Buttonsound() =>
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.ButtonTap, Vector3.Zero, Quaternion.Identity);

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
        LoadListLockbutton();
    }

    /// <summary>A purchase leaves the purchased item's button selected.</summary>
    protected override void OnPhysicsStep()
    {
        if (Currentbutton == null)
        {
            Currentbutton = cache;
        }
    }

    /// <summary>Lists the first lock button on or under each shop item button when none were set.</summary>
    protected virtual void LoadListLockbutton()
    {
        if (Listlockbutton.Count > 0)
        {
            return;
        }

        foreach (Node item in ListSelectButton)
        {
            if (item.GetComponentInChildren<LockButton>(true) is { } lockButton)
            {
                Listlockbutton.Add(lockButton.Node);
            }
        }
    }

    /// <summary>Spawns <paramref name="effect"/> at the character with no rotation.</summary>
    private static void EffectAtCharacter(string effect)
    {
        if (PlayerController.Instance is { } player)
        {
            EffectSpawner.Instance?.Spawn(effect, player.Node.Position, Quaternion.Identity);
        }
    }

    /// <summary>Waits until the revived character has health, then uses up its one revive.</summary>
    private static IEnumerator CanreviveDelay()
    {
        yield return Wait.Until(() => PlayerController.Instance?.PlayerReciver is not { CurrentHp: 0 });
        PlayerController.Instance?.PlayerReciver?.canRevise();
    }
}
