/*
 * Lays out one shop card per entry of MapArenas.All, each with a small view drawn from flat
 * shapes. Build takes the map's name from that list and its wording and colour names from Looks,
 * paired only by index, then Picture paints the view. Each card's node bears the map's name and
 * joins the caller's items list, which the shop panel exposes as its item buttons.
 */
using Wavefire.Content.Kit;
using Wavefire.Content.Maps;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>The map page of the shop: one card per map with a little painted view of it in the map's own colours.</summary>
internal static class ShopMapPage
{
    /// <summary>
    /// Entries follow the order of MapArenas.All. Picture reads Colours by position: 0 ground, 1
    /// patch, 2 both blocks, 3 path, 4 dots, 5 rim, so each entry needs six names.
    /// </summary>
    private static readonly (string Title, string Line, string[] Colours)[] Looks =
    [
        ("GARDEN COURT", "Hedges, flowers and a stone path", ["Meadow", "Grass", "Hedge", "Path", "FlowerRose", "Wall"]),
        ("DESERT OUTPOST", "Dunes, adobe walls and sandbags", ["Dunes", "Sand", "Adobe", "Road", "DrumRed", "Rock"]),
        ("NEON YARD", "Containers under neon light", ["Asphalt", "Plate", "ContainerTeal", "LaneYellow", "NeonPink", "ContainerOrange"]),
    ];

    /// <summary>Builds one card per map on <paramref name="page"/>.</summary>
    public static void Build(World world, Node page, List<Node> items)
    {
        for (int i = 0; i < MapArenas.All.Count; i++)
        {
            string name = MapArenas.All[i].Name;
            // The clamp keeps a map beyond the table from throwing: with three entries, i = 3
            // reuses entry 2's title, line and colour names.
            var (title, line, colours) = Looks[Math.Min(i, Looks.Length - 1)];
            // For three maps the centres fall at x = -560, 0 and 560; cards 520 wide leave gaps of
            // 40.
            RectTransform card = ShopLook.CardAt(page, name, new Vector2((i - 1) * 560, -10), new Vector2(520, 640), ShopLook.Card, 0.08f);
            Picture(world, card.Node, name, colours);
            ShopItemControls.Build<MapButtonStatus, MapBuyButton, MapSelectButton>(world, card.Node, name, new Vector2(0, -250), new Vector2(196, 226), new Vector2(360, 92));
            UiKit.Label(UiKit.Element(card.Node, "Title", ShopLook.Centre, ShopLook.Centre, new Vector2(0, -110), new Vector2(480, 60)), title, 44, Palette.Ink);
            UiKit.Label(UiKit.Element(card.Node, "Line", ShopLook.Centre, ShopLook.Centre, new Vector2(0, -160), new Vector2(480, 40)), line, 28, Palette.Muted);

            // A tap on the card makes it the shop's chosen item.
            card.Node.GetComponent<Image>()!.RaycastTarget = true;
            card.Node.AddComponent<Button>();
            card.Node.AddComponent<ShopButton>();
            items.Add(card.Node);
        }
    }

    /// <summary>A small top-down view: ground, a path across, two blocks, a few dots of colour and a rim of walls.</summary>
    private static void Picture(World world, Node card, string map, string[] names)
    {
        // A material that does not load gives the muted grey instead of failing the whole page.
        Color Pick(int k) => world.Resources.Load<Material>($"Maps/Materials/{map}/{names[k]}")?.Color ?? Palette.Muted;
        RectTransform view = UiKit.Element(card, "Picture", ShopLook.Centre, ShopLook.Centre, new Vector2(0, 110), new Vector2(460, 300));
        UiKit.Paint(view, Pick(5), ImageShape.RoundedRectangle).Roundness = 0.1f;
        // The rim is whatever the inset ground leaves uncovered of the view painted above. The
        // ground is 460 - 2 * 14 = 432 wide, which the path's width must match to run edge to
        // edge.
        RectTransform ground = UiKit.Inset(view.Node, "Ground", 14);
        UiKit.Paint(ground, Pick(0), ImageShape.RoundedRectangle).Roundness = 0.08f;
        UiKit.Paint(UiKit.Element(ground.Node, "Patch", ShopLook.Centre, ShopLook.Centre, new Vector2(-90, 40), new Vector2(200, 120)), Pick(1), ImageShape.RoundedRectangle).Roundness = 0.6f;
        UiKit.Paint(UiKit.Element(ground.Node, "Path", ShopLook.Centre, ShopLook.Centre, new Vector2(0, -30), new Vector2(432, 44)), Pick(3));
        UiKit.Paint(UiKit.Element(ground.Node, "BlockA", ShopLook.Centre, ShopLook.Centre, new Vector2(120, 60), new Vector2(110, 80)), Pick(2), ImageShape.RoundedRectangle).Roundness = 0.25f;
        UiKit.Paint(UiKit.Element(ground.Node, "BlockB", ShopLook.Centre, ShopLook.Centre, new Vector2(-140, -95), new Vector2(90, 50)), Pick(2), ImageShape.RoundedRectangle).Roundness = 0.25f;
        for (int k = 0; k < 5; k++)
        {
            // Dots run from x = -170 to 170, even ones at y = 95 and odd ones at -90.
            var at = new Vector2(-170 + (k * 85), k % 2 == 0 ? 95 : -90);
            UiKit.Paint(UiKit.Element(ground.Node, "Dot" + k, ShopLook.Centre, ShopLook.Centre, at, new Vector2(26, 26)), Pick(4), ImageShape.Circle);
        }
    }
}
