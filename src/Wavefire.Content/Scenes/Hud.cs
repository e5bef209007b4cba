using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The in-play display: health bars, the ammo counter and reload countdown, the banners, and the pools of bars and the damage flash.</summary>
/// <remarks>Screen pieces are laid out in the canvas's 1920 × 1080 reference units, clear of the two sticks in the bottom corners.</remarks>
public sealed partial class Hud
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Health = Color.FromHex("#5BE37D");
    private static readonly Color Danger = Color.FromHex("#FF4D4D");
    private static readonly Color Track = new(0.05f, 0.06f, 0.1f, 0.78f);

    private Hud(Node waveTag, Node levelTag, Node healthBars)
    {
        WaveTag = waveTag;
        LevelTag = levelTag;
        HealthBars = healthBars;
    }

    /// <summary>The wave banner, hidden and collapsed until a wave is announced.</summary>
    public Node WaveTag { get; }

    /// <summary>The level banner, hidden and collapsed until a level starts.</summary>
    public Node LevelTag { get; }

    /// <summary>The holder of the enemies' health bars, which menus and lessons show and hide.</summary>
    public Node HealthBars { get; }

    /// <summary>Builds the display: screen pieces on <paramref name="panel"/>, the pools' holders on <paramref name="canvas"/>, the character's bar on <paramref name="player"/> facing <paramref name="camera"/>.</summary>
    public static Hud Build(World world, Node canvas, Node panel, Node player, Node camera)
    {
        ArgumentNullException.ThrowIfNull(player);
        PlayerBar(player, camera);
        Node reloadPanel = player.Find("ReloadPanel") ?? throw new ArgumentException("the character has no reload panel", nameof(player));
        ReloadRing(reloadPanel);
        AmmoCounter(panel, reloadPanel);
        EnemyCounter(panel);
        Node waveTag = WaveBanner(panel);
        Node levelTag = LevelBanner(panel);
        Node healthBars = EnemyBarPool(world);
        BossBarPool(world, canvas);
        FlashPool(world, canvas);
        return new Hud(waveTag, levelTag, healthBars);
    }

    /// <summary>Cartridges left over magazine size above the aim stick, with the reload countdown over it while the gun reloads.</summary>
    private static void AmmoCounter(Node panel, Node reloadPanel)
    {
        var corner = new Vector2(1f, 0f);
        RectTransform pill = UiKit.Element(panel, "AmmoCounter", corner, new Vector2(0.5f, 0f), new Vector2(-260, 440), new Vector2(260, 76));
        UiKit.Paint(pill, Palette.Panel, ImageShape.RoundedRectangle).Roundness = 1f;
        for (int i = 0; i < 3; i++)
        {
            RectTransform round = UiKit.Element(pill.Node, "Round" + i, new Vector2(0f, 0.5f), Centre, new Vector2(40 + (i * 16), 0), new Vector2(11, 36));
            UiKit.Paint(round, Palette.Gold, ImageShape.RoundedRectangle).Roundness = 1f;
        }

        RectTransform count = UiKit.Element(pill.Node, "Count", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(96, 0), new Vector2(150, 70));
        UiKit.Label(count, "30/30", 44, Palette.Ink, TextAnchor.MiddleLeft);
        count.Node.AddComponent<UIBullet>();

        RectTransform reload = UiKit.Element(panel, "ReloadCountdown", corner, new Vector2(0.5f, 0f), new Vector2(-260, 528), new Vector2(260, 56));
        UiKit.Paint(reload, Palette.Gold.WithAlpha(0.92f), ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform caption = UiKit.Element(reload.Node, "Caption", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(26, 0), new Vector2(130, 50));
        UiKit.Label(caption, "RELOAD", 28, Track, TextAnchor.MiddleLeft);
        RectTransform seconds = UiKit.Element(reload.Node, "Seconds", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-26, 0), new Vector2(100, 50));
        UiKit.Label(seconds, "0.00", 34, Track, TextAnchor.MiddleRight);
        seconds.Node.AddComponent<UIReload>();
        reload.Node.SetActive(false);

        ShowWhileActive mirror = pill.Node.AddComponent<ShowWhileActive>();
        mirror.Source = reloadPanel;
        mirror.Target = reload.Node;
    }

    /// <summary>How many of the running wave remain, at the top centre: a caption, a bar and the count over the wave's size.</summary>
    private static void EnemyCounter(Node panel)
    {
        RectTransform pill = UiKit.Element(panel, "EnemyCounter", Top, Top, new Vector2(0, -26), new Vector2(620, 84));
        UiKit.Paint(pill, Palette.Panel, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform caption = UiKit.Element(pill.Node, "Caption", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(150, 60));
        UiKit.Label(caption, "ENEMIES", 30, Palette.Muted, TextAnchor.MiddleLeft);

        RectTransform track = UiKit.Element(pill.Node, "Bar", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(186, 0), new Vector2(270, 24));
        UiKit.Paint(track, Track, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform fill = UiKit.Inset(track.Node, "Fill", 3);
        UiKit.Paint(fill, Danger, ImageShape.RoundedRectangle).Roundness = 1f;
        Slider slider = track.Node.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.Value = 1f;

        RectTransform count = UiKit.Element(pill.Node, "Count", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-34, 0), new Vector2(130, 70));
        NumberofEnemySlider counter = track.Node.AddComponent<NumberofEnemySlider>();
        counter.Slider = slider;
        counter.thisText = UiKit.Label(count, "0/0", 40, Palette.Ink, TextAnchor.MiddleRight);
    }

    /// <summary>The wave banner under the top edge: a dark ribbon with gold text, collapsed and hidden until shown.</summary>
    private static Node WaveBanner(Node panel)
    {
        RectTransform ribbon = UiKit.Element(panel, "WaveTag", Top, Centre, new Vector2(0, -210), new Vector2(760, 112));
        UiKit.Paint(ribbon, Palette.Panel, ImageShape.RoundedRectangle).Roundness = 0.5f;
        RectTransform edge = UiKit.Element(ribbon.Node, "Edge", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(560, 5));
        UiKit.Paint(edge, Palette.Gold, ImageShape.RoundedRectangle).Roundness = 1f;
        UiKit.Label(UiKit.Inset(ribbon.Node, "Text", 8), "Wave", 60, Palette.Gold);
        ribbon.Node.AddComponent<waveTagPerform>();
        ribbon.Node.LocalScale = new Vector3(1f, 0f, 1f);
        ribbon.Node.SetActive(false);
        return ribbon.Node;
    }

    /// <summary>The level banner under the pause button, collapsed and hidden until shown.</summary>
    /// <remarks>The corner above it belongs to the frame-rate label, the row beside it to the pause button.</remarks>
    private static Node LevelBanner(Node panel)
    {
        RectTransform pill = UiKit.Element(panel, "LevelTag", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(230, -150), new Vector2(270, 80));
        UiKit.Paint(pill, Palette.Panel, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform star = UiKit.Element(pill.Node, "Star", new Vector2(0f, 0.5f), Centre, new Vector2(44, 0), new Vector2(46, 46));
        UiKit.Paint(star, Palette.Gold, ImageShape.Circle).Icon = "star";
        RectTransform text = UiKit.Element(pill.Node, "Text", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(82, 0), new Vector2(180, 70));
        UiKit.Label(text, "Level 2", 42, Palette.Ink, TextAnchor.MiddleLeft);
        text.Node.AddComponent<UICrLevel>();
        pill.Node.AddComponent<LevelTagPerform>();
        pill.Node.LocalScale = new Vector3(1f, 0f, 1f);
        pill.Node.SetActive(false);
        return pill.Node;
    }
}
