using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>The outfit page of the shop: a live, turning 3D preview on the left and one card per character model on the right.</summary>
internal static class ShopModelPage
{
    /// <summary>The preview window's centre and size on the page.</summary>
    public static readonly Vector2 WindowAt = new(-420, -10);

    public static readonly Vector2 WindowSize = new(640, 640);

    private static readonly string[] Titles = ["SCOUT", "VANGUARD", "RANGER"];

    /// <summary>Builds the page: the cards on <paramref name="page"/>, the stage in front of <paramref name="camera"/>.</summary>
    public static ModelUIManager Build(World world, Node page, Node player, Camera camera, List<Node> items)
    {
        ModelManager models = player.GetComponentInChildren<ModelManager>(includeInactive: true) ?? throw new ArgumentException("the character has no models", nameof(player));
        GunCtrl guns = player.GetComponentInChildren<GunCtrl>(includeInactive: true) ?? throw new ArgumentException("the character has no guns", nameof(player));

        RectTransform window = UiKit.Element(page, "PreviewWindow", ShopLook.Centre, ShopLook.Centre, WindowAt, WindowSize);
        Frame(window.Node);
        ModelUIManager preview = Stage(world, page, window, camera, models, guns);

        Node gear = models.Node.Find("Prefabs") ?? models.Node;
        var cards = new List<Node>();
        for (int i = 0; i < gear.ChildCount; i++)
        {
            string name = gear.GetChild(i).Name;
            RectTransform card = ShopLook.CardAt(page, name, new Vector2(80 + (i * 310), -10), new Vector2(280, 640), ShopLook.Card, 0.1f);
            ShopItemControls.Build<ModelButtonStatus, ModelBuyButton, ModelSelectButton>(world, card.Node, name, new Vector2(0, -262), new Vector2(96, 262), new Vector2(240, 84));
            Figure(world, card.Node, name, i < Titles.Length ? Titles[i] : name);

            // A tap on the card tries the model on in the preview and makes it the outfit the bar acts on.
            card.Node.GetComponent<Image>()!.RaycastTarget = true;
            card.Node.AddComponent<Button>();
            card.Node.AddComponent<UnLockedButton>();
            cards.Add(card.Node);
        }

        TryOnBar(page, cards);
        items.AddRange(cards);
        return preview;
    }

    /// <summary>Wear and buy for the outfit tried on, at the foot of the preview window; only one of them shows.</summary>
    private static void TryOnBar(Node page, List<Node> cards)
    {
        var size = new Vector2(300, 84);
        var at = new Vector2(WindowAt.X, WindowAt.Y - (WindowSize.Y / 2) + 70);
        RectTransform bar = UiKit.Element(page, "TryOn", ShopLook.Centre, ShopLook.Centre, at, size);
        TryOnControls controls = bar.Node.AddComponent<TryOnControls>();
        controls.Items.AddRange(cards);

        RectTransform wear = UiKit.Fill(bar.Node, "WearButton");
        ShopLook.Pill(wear, ShopLook.Green, "WEAR", 40);
        wear.Node.AddComponent<Selectbutton>();
        controls.Wear = wear.Node;

        RectTransform buy = UiKit.Fill(bar.Node, "BuyButton");
        ShopLook.Pill(buy, Palette.Gold, string.Empty);
        Color ink = Color.FromHex("#3A2A00");
        ShopLook.CoinAmount(buy.Node, string.Empty, 40, ink, ink).Node.AddComponent<UIShopCost>();
        buy.Node.GetComponent<Button>()!.OnClick.AddListener(controls.BuyChosen);
        controls.Buy = buy.Node;

        RectTransform cover = UiKit.Fill(buy.Node, "CantBuy");
        Image face = UiKit.Paint(cover, ShopLook.Short, ImageShape.RoundedRectangle, catchesPointer: true);
        face.Roundness = 1f;
        cover.Node.AddComponent<Button>().TargetGraphic = face;
        ShopLook.CoinAmount(cover.Node, string.Empty, 40, Palette.Muted).Node.AddComponent<UIShopCost>();
        controls.ShortCover = cover.Node;
        wear.Node.SetActive(false);
        buy.Node.SetActive(false);
    }

    /// <summary>The stage: a backdrop, a turntable with the figures and the guns, the preview manager; hidden with the page.</summary>
    private static ModelUIManager Stage(World world, Node page, RectTransform window, Camera camera, ModelManager models, GunCtrl guns)
    {
        Node stage = camera.Node.AddChild("ShopPreviewStage");
        stage.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        Node backdrop = SceneKit.Prop(world, stage, "Backdrop", PrimitiveShape.Cube, new Vector3(0f, 0f, -1.2f), new Vector3(4.2f, 4.2f, 0.05f), Color.FromHex("#25314A"));
        backdrop.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        Node floor = SceneKit.Prop(world, stage, "Floor", PrimitiveShape.Cylinder, new Vector3(0f, -1.04f, 0f), new Vector3(1.5f, 0.08f, 1.5f), Color.FromHex("#3A4868"));
        floor.Name = "Floor";
        Node turntable = stage.AddChild("Turntable");
        turntable.LocalPosition = new Vector3(0f, -1f, 0f);
        turntable.LocalRotation = MathUtil.Euler(0f, 25f, 0f);
        Node figures = turntable.AddChild("Models");
        PreviewFigure.Figures(world, figures, models);
        Node held = turntable.AddChild("Guns");
        PreviewFigure.Guns(held, guns);

        PreviewStage place = stage.AddComponent<PreviewStage>();
        place.Window = window;
        place.Camera = camera;
        place.Turntable = turntable;
        place.ContentHeight = 2.9f;

        ModelUIManager preview = page.AddComponent<ModelUIManager>();
        preview.Models = figures;
        preview.Guns = held;
        // On the camera, which stays active, so it can still hide the stage when the page goes.
        ShowWhileActive show = camera.Node.AddComponent<ShowWhileActive>();
        show.Source = page;
        show.Target = stage;
        return preview;
    }

    /// <summary>A rim around the window; the window itself is left open for the stage behind it.</summary>
    private static void Frame(Node window)
    {
        foreach ((Vector2 anchor, Vector2 size) in new[] { (new Vector2(0.5f, 1f), new Vector2(WindowSize.X + 12, 6)), (new Vector2(0.5f, 0f), new Vector2(WindowSize.X + 12, 6)), (new Vector2(0f, 0.5f), new Vector2(6, WindowSize.Y + 12)), (new Vector2(1f, 0.5f), new Vector2(6, WindowSize.Y + 12)) })
        {
            UiKit.Paint(UiKit.Element(window, "Edge", anchor, ShopLook.Centre, Vector2.Zero, size), ShopLook.CardEdge);
        }
    }

    /// <summary>The card's top: the model's name and a small flat figure in its outfit colour.</summary>
    private static void Figure(World world, Node card, string name, string title)
    {
        Color outfit = world.Resources.Load<Material>("Player/Player_Outfit/" + name)?.Color ?? Color.FromHex("#3373F2");
        UiKit.Label(UiKit.Element(card, "Title", ShopLook.Centre, ShopLook.Centre, new Vector2(0, 170), new Vector2(260, 60)), title, 40, Palette.Ink);
        UiKit.Paint(UiKit.Element(card, "Halo", ShopLook.Centre, ShopLook.Centre, new Vector2(0, 10), new Vector2(200, 200)), new Color(outfit.R, outfit.G, outfit.B, 0.2f), ImageShape.Circle);
        UiKit.Paint(UiKit.Element(card, "Head", ShopLook.Centre, ShopLook.Centre, new Vector2(0, 60), new Vector2(70, 70)), Color.FromHex("#F2C29B"), ImageShape.Circle);
        UiKit.Paint(UiKit.Element(card, "Torso", ShopLook.Centre, ShopLook.Centre, new Vector2(0, -30), new Vector2(110, 100)), outfit, ImageShape.RoundedRectangle).Roundness = 0.4f;
    }
}
