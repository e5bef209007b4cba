using Wavefire.Game;
using Wavefire.Game.Tests.Data;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Shop;

/// <summary>
/// A store with three guns, two models and two maps for sale, the sound pool, a gun controller, the button hub
/// listing every item, the gun screen with one page per gun and five bars, the model preview and the gun icon.
/// </summary>
public sealed class ShopFixture : IDisposable
{
    /// <summary>The guns in the gun controller's order.</summary>
    public static readonly string[] Guns = ["Ak47", "Shotgun", "Sniper"];

    public static readonly string[] Models = ["Model0", "Model1"];

    public static readonly string[] Maps = ["Map1", "Map2"];

    public ShopFixture(int coins = 0)
    {
        Store = new StoreFixture(WriteData);
        Store.Start(frames: 0);
        World.Build(() =>
        {
            BuildSounds();
            BuildGuns();
            Hub = new Node(World, "ButtonManager").AddComponent<ButtonManager>();
            BuildGunScreen();
            BuildPreview();
            Icons = new Node(World, "CurrentGun").AddComponent<UIChanceWepon>();
            foreach (string gun in Guns)
            {
                Icons.Node.AddChild(gun);
            }

            Items.AddRange(Models.Select(m => Item<ModelButtonStatus, ModelBuyButton, ModelSelectButton>(new Node(World, "ModelCard"), m)));
            Items.AddRange(Maps.Select(m => Item<MapButtonStatus, MapBuyButton, MapSelectButton>(new Node(World, "MapCard"), m)));
            Hub.ListSelectButton.AddRange(Items.Select(i => i.Node));
        });
        World.Steps(3);
        Data.Coin = coins;

        // Lock buttons show while their item is not owned, as they do in the game's scene.
        foreach (ButtonStatus item in Items)
        {
            item.Lock!.SetActive(!Data.ListShopData.First(r => r.Name == item.Lock.Name).Available);
        }
    }

    public StoreFixture Store { get; }

    public World World => Store.World;

    public DataManager Data => Store.Store;

    public ButtonManager Hub { get; private set; } = null!;

    public GunCtrl GunCtrl { get; private set; } = null!;

    public GunUIManager Screen { get; private set; } = null!;

    public ModelUIManager Preview { get; private set; } = null!;

    public UIChanceWepon Icons { get; private set; } = null!;

    /// <summary>Every shop item: the gun pages, then the model and map cards.</summary>
    public List<ButtonStatus> Items { get; } = [];

    public Node SoundHolder { get; private set; } = null!;

    /// <summary>How many tap sounds have played.</summary>
    public int Taps => SoundHolder.Children.Count(c => c.Name == CONSTSoundsName.ButtonTap);

    public ButtonStatus Item(string name) => Items.First(i => i.Select!.Name == name);

    public static bool Shown(Node? control) => control is { ActiveSelf: true };

    public static void Press(Node? control) => control!.GetComponent<Button>()!.Click();

    /// <summary>Presses a control and steps, so the refresh it starts has run.</summary>
    public void PressAndStep(Node? control)
    {
        Press(control);
        World.Steps(2);
    }

    public void Dispose() => Store.Dispose();

    private static void WriteData(string resources)
    {
        void Write(string path, string json)
        {
            string full = Path.Combine(resources, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, json);
        }

        Write("CostSO/Guns.json", """{ "List": [ { "Name": "Ak47", "Cost": [50, 80, 120] }, { "Name": "Shotgun", "Cost": [70, 90, 130] }, { "Name": "Sniper", "Cost": [70, 90, 130] } ] }""");
        Write("Guns/Ak47.json", """
            { "GunUpgrade": [ { "MaxAmmo": 30, "Firerate": 0.2, "Reloadtime": 1, "Dame": 75, "Range": 50 },
                              { "MaxAmmo": 40, "Firerate": 0.1, "Reloadtime": 0.5, "Dame": 90, "Range": 60 } ] }
            """);
        Write("Guns/Shotgun.json", """{ "GunUpgrade": [ { "MaxAmmo": 6, "Firerate": 0.5, "Reloadtime": 2, "Dame": 15, "Range": 10 } ] }""");
        Write("Guns/Sniper.json", """{ "GunUpgrade": [ { "MaxAmmo": 5, "Firerate": 1, "Reloadtime": 2.5, "Dame": 120, "Range": 80 } ] }""");
        Write("ShopSO/ShopElement.json", """
            { "ListShopdata": [
              { "Name": "Ak47", "Cost": 0, "Available": true }, { "Name": "Shotgun", "Cost": 100, "Available": false },
              { "Name": "Sniper", "Cost": 0, "Available": true },
              { "Name": "Model0", "Cost": 0, "Available": true }, { "Name": "Model1", "Cost": 100, "Available": false },
              { "Name": "Map1", "Cost": 0, "Available": true }, { "Name": "Map2", "Cost": 100, "Available": false } ] }
            """);
    }

    /// <summary>An item shaped like the shop's: a lock button named like its record, a node named like the item, a select and a buy control with its cover.</summary>
    private static ButtonStatus Item<TStatus, TBuy, TSelect>(Node root, string name)
        where TStatus : ButtonStatus, new()
        where TBuy : BuyButton, new()
        where TSelect : SelectButton, new()
    {
        root.Name = name;
        Node lockButton = root.AddChild(name);
        lockButton.AddComponent<RectTransform>();
        lockButton.AddComponent<Button>();
        Node select = root.AddChild(name);
        Node selectControl = root.AddChild("Select");
        selectControl.AddComponent<Button>();
        selectControl.AddComponent<TSelect>();
        Node buyControl = root.AddChild("Buy");
        buyControl.AddComponent<Button>();
        TBuy buy = buyControl.AddComponent<TBuy>();
        buy.CantBuybutton = buyControl.AddChild("CantBuy");
        TStatus status = root.AddComponent<TStatus>();
        status.Lock = lockButton;
        status.Select = select;
        return status;
    }

    private void BuildSounds()
    {
        SoundHolder = new Node(World, "SoundHolder");
        SoundSpawner sounds = new Node(World, "SoundSpawner").AddComponent<SoundSpawner>();
        sounds.Holder = SoundHolder;

        // Ten seconds long, so no tap goes back to be reused while a test counts.
        sounds.ListAudioClips.Add(new AudioClip(CONSTSoundsName.ButtonTap, new float[10000], 1, 1000));
    }

    private void BuildGuns()
    {
        var guns = new Node(World, "GunCtrl");
        GunCtrl = guns.AddComponent<GunCtrl>();
        Node prefabs = guns.AddChild("Prefabs");
        foreach (string gun in Guns)
        {
            prefabs.AddChild(gun);
        }

        new Node(World, "Player").AddComponent<PlayerController>().gunCtrl = GunCtrl;
    }

    private void BuildGunScreen()
    {
        var panel = new Node(World, "ShopGunPannel");
        Screen = panel.AddComponent<GunUIManager>();
        Screen.ChangepageTime = 0.1f;
        Screen.Holder = panel.AddChild("Holder");
        Screen.Status = panel.AddChild("Status");
        foreach (string gun in Guns)
        {
            Items.Add(Item<GunButtonStatus, GunBuyButton, GunSelectButton>(Screen.Holder.AddChild(gun), gun));
        }

        for (int i = 0; i < 5; i++)
        {
            Screen.Status.AddChild("Bar" + i).AddChild("Slider").AddComponent<Slider>();
        }
    }

    private void BuildPreview()
    {
        var stage = new Node(World, "Preview");
        Preview = stage.AddComponent<ModelUIManager>();
        Preview.Models = stage.AddChild("Models");
        Preview.Guns = stage.AddChild("Guns");
        foreach (string model in Models)
        {
            Preview.Models.AddChild(model);
        }

        foreach (string gun in Guns)
        {
            Preview.Guns.AddChild(gun);
        }
    }
}
