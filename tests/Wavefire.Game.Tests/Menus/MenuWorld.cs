using Wavefire.Game;
using Wavefire.Game.Tests.Player;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Menus;

/// <summary>
/// The character's world (store, pools, a character with two guns) plus a panel root whose children are
/// the game's panels (the home panel first), the button hub and the sounds and effects the menus use.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public static readonly string[] PanelNames =
        ["MainMenuPannel", "CoinPanel", "TutorialPanel", "GameplayPanel", "Winpannel", "GameOverPanel", "RevisePannel", "DailyRewardpannel"];

    private static readonly string[] Sounds = ["ButtonTap", "Upgrade", "Success", "GameOver", "Revive", "Invulnerable"];

    private static readonly string[] Effects = ["ReviveEffect", "InvulnerableEffect", "UpGradeHeathEffect", "UpGradeCoinEffect", "UpGradeAmmoEffect"];

    /// <param name="countingReciver">Give the character the receiver that counts its game-over steps.</param>
    /// <param name="shopItems">Names of shop item buttons to make, each with a lock button of its name, listed on the hub.</param>
    public MenuWorld(bool countingReciver = false, params string[] shopItems)
    {
        Character = new CharacterFixture(countingReciver);
        World.Build(() =>
        {
            AddTemplates();
            var root = new Node(World, "Panels");
            foreach (string name in PanelNames)
            {
                root.AddChild(name, active: name is "GameplayPanel" or "TutorialPanel");
            }

            Panels = root.AddComponent<PanelCtrl>();
            var hub = new Node(World, "ButtonManager");
            var shop = new Node(World, "Shop");
            foreach (string item in shopItems)
            {
                Node itemButton = shop.AddChild(item);
                Node lockButton = itemButton.AddChild(item);
                lockButton.AddComponent<Button>();
                lockButton.AddComponent<LockButton>();
            }

            // Listed before the hub is created, as the scene lists them.
            ButtonManager buttons = hub.AddComponent<ButtonManager>();
            buttons.ListSelectButton.AddRange(shop.Children);
            Buttons = buttons;
        });
        World.Steps(1);
    }

    public CharacterFixture Character { get; }

    public World World => Character.World;

    public DataManager Data => Character.Data;

    public PanelCtrl Panels { get; private set; } = null!;

    public ButtonManager Buttons { get; private set; } = null!;

    public List<string> Played => Character.Played;

    public string SavePath => Character.Store.SavePath;

    public Node Panel(string name) => Panels.ListPanels.First(p => p.Name == name);

    /// <summary>The names of the panels that show, in panel order.</summary>
    public List<string> Showing => Panels.ListPanels.Where(p => p.ActiveSelf).Select(p => p.Name).ToList();

    /// <summary>Active effect objects named <paramref name="name"/>.</summary>
    public int EffectsShowing(string name) => World.Roots.Count(r => r.Name == name && r.ActiveSelf);

    /// <summary>Adds a behaviour on a node with a button control under <paramref name="parent"/>.</summary>
    public T AddButton<T>(Node parent, string name)
        where T : ButtonBase, new()
    {
        T behaviour = null!;
        World.Build(() =>
        {
            Node node = parent.AddChild(name);
            node.AddComponent<Button>();
            behaviour = node.AddComponent<T>();
        });
        return behaviour;
    }

    /// <summary>Clicks the button on <paramref name="behaviour"/>'s node.</summary>
    public static void Click(Behaviour behaviour) => behaviour.Node.GetComponent<Button>()!.Click();

    public void Dispose() => Character.Dispose();

    private void AddTemplates()
    {
        SoundSpawner sounds = SoundSpawner.Instance!;
        Node soundPrefabs = sounds.Node.Find("Prefabs")!;
        foreach (string name in Sounds)
        {
            Node template = soundPrefabs.AddChild(name, active: false);
            template.AddComponent<AudioSource>().Clip = new AudioClip(name, new float[10000], 1, 1000);
            sounds.prefabs.Add(template);
        }

        EffectSpawner effects = EffectSpawner.Instance!;
        foreach (string name in Effects)
        {
            effects.prefabs.Add(effects.Node.Find("Prefabs")!.AddChild(name, active: false));
        }
    }
}
