using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The display's interface pools: the boss bar and the damage flash.</summary>
public sealed partial class Hud
{
    /// <summary>Seconds the damage flash stays opaque before it fades.</summary>
    private const float FlashHold = 0.06f;

    /// <summary>Where the boss pool's spawn puts the bar: below the centre, between the move stick and the reload button.</summary>
    private static readonly Vector2 BossBarPosition = new(0, -400);

    /// <summary>The boss bar pool and its template: a wide bar with the boss's name and icon.</summary>
    /// <remarks>
    /// The bar's despawner returns it when the boss's health is gone; it goes to the enemy bar pool, as
    /// every bar's despawner does, and the next boss gets a fresh bar from this pool.
    /// </remarks>
    private static void BossBarPool(World world, Node canvas)
    {
        var pool = new Node(world, "BossHpbarUISpawner");
        Node prefabs = pool.AddChild("Prefabs");
        RectTransform root = prefabs.AddChild(nameof(BossHpbarUISpawner.HpbarEnum.BossHpbar)).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(700, 104);
        root.AnchoredPosition = BossBarPosition;
        UiKit.Paint(UiKit.Fill(root.Node, "Back"), Palette.Panel, ImageShape.RoundedRectangle).Roundness = 0.6f;
        root.Node.AddComponent<UnitScale>();

        RectTransform icon = UiKit.Element(root.Node, "Icon", new Vector2(0f, 0.5f), Centre, new Vector2(58, 0), new Vector2(76, 76));
        BossIcon(icon.Node, "BossSpider", Color.FromHex("#9B5CF6"), "star");
        BossIcon(icon.Node, "BossLazer", Danger, "bolt");

        RectTransform track = UiKit.Element(root.Node, "Bar", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(112, 20), new Vector2(560, 30));
        UiKit.Paint(track, Track, ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform fill = UiKit.Inset(track.Node, "Fill", 4);
        UiKit.Paint(fill, Danger, ImageShape.RoundedRectangle).Roundness = 1f;
        Slider slider = track.Node.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.Value = 1f;
        RectTransform name = UiKit.Element(track.Node, "Name", new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(4, 4), new Vector2(440, 46));
        UiKit.Label(name, "Boss", 34, Palette.Ink, TextAnchor.MiddleLeft);

        BossHpbar bar = track.Node.AddComponent<BossHpbar>();
        bar.Slider = slider;
        bar.Icon = icon.Node;
        track.Node.AddComponent<DeSpawnHpbar>();

        pool.AddComponent<BossHpbarUISpawner>().Holder = BossBarHolder(canvas);
    }

    /// <summary>The boss bar's holder: its centre stands half a reference screen above the bottom of the strip the banner leaves, so the bar keeps its height over the banner on any screen shape.</summary>
    private static Node BossBarHolder(Node canvas)
    {
        RectTransform area = UiKit.Fill(canvas, "BossHpbarArea");
        area.Node.AddComponent<SafeArea>();
        var bottom = new Vector2(0.5f, 0f);
        return UiKit.Element(area.Node, "BossHpbarHolder", bottom, Centre, new Vector2(0, 540), new Vector2(1920, 1080)).Node;
    }

    private static void BossIcon(Node icons, string boss, Color color, string glyph)
    {
        RectTransform disc = UiKit.Fill(icons, boss);
        UiKit.Paint(disc, color, ImageShape.Circle).Icon = glyph;
        RectTransform rim = UiKit.Fill(disc.Node, "Rim");
        UiKit.Paint(rim, Palette.Ink.WithAlpha(0.8f), ImageShape.Ring).RingThickness = 0.08f;
    }

    /// <summary>The damage flash pool and its template: a red full-screen image that fades to half and returns itself.</summary>
    /// <remarks>The flash starts opaque, as its despawner leaves it after each use, holds a few frames, then fades to half and leaves.</remarks>
    private static void FlashPool(World world, Node canvas)
    {
        var pool = new Node(world, "TakeDamePanelSpawner");
        RectTransform flash = UiKit.Fill(pool.AddChild("Prefabs"), "TakeDamePanel");
        UiKit.Paint(flash, Color.Red);
        flash.Node.AddComponent<PanelDeSpawn>().DespawnTime = FlashHold;

        RectTransform holder = UiKit.Fill(canvas, "TakeDamePanelHolder");
        holder.Node.AddComponent<ScreenFlash>();
        pool.AddComponent<TakeDamePanelSpawner>().Holder = holder.Node;
    }
}
