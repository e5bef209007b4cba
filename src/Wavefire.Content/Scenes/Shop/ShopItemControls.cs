using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>Makes a shop item on a node: its lock badge, a node named like the item, an "equipped" chip and the select and buy controls with the short-of-coins cover.</summary>
/// <remarks>
/// Buy sits over select in the same place, and the chip under both, so the state shows without any
/// code of its own: not owned shows the price, owned shows select, in use shows the chip.
/// </remarks>
internal static class ShopItemControls
{
    /// <summary>Turns <paramref name="item"/> into a shop item named <paramref name="name"/>, priced from the shop data; the controls sit at <paramref name="controlsAt"/>.</summary>
    public static TStatus Build<TStatus, TBuy, TSelect>(World world, Node item, string name, Vector2 controlsAt, Vector2 lockAt, Vector2 controlSize)
        where TStatus : ButtonStatus, new()
        where TBuy : BuyButton, new()
        where TSelect : SelectButton, new()
    {
        ShopData? row = world.Resources.Load<ShopSO>("ShopSO/ShopElement")?.ListShopdata.Find(r => r.Name == name);
        Node lockButton = LockBadge(item, name, lockAt, row is { Available: false });
        Node select = item.AddChild(name);

        RectTransform chip = UiKit.Element(item, "Equipped", ShopLook.Centre, ShopLook.Centre, controlsAt, controlSize);
        UiKit.Paint(chip, new Color(ShopLook.Green.R, ShopLook.Green.G, ShopLook.Green.B, 0.18f), ImageShape.RoundedRectangle).Roundness = 1f;
        UiKit.Label(UiKit.Fill(chip.Node, "Caption"), "EQUIPPED", controlSize.Y * 0.42f, ShopLook.Green);

        RectTransform selectRect = UiKit.Element(item, "SelectButton", ShopLook.Centre, ShopLook.Centre, controlsAt, controlSize);
        ShopLook.Pill(selectRect, ShopLook.Green, "SELECT", controlSize.Y * 0.46f);
        selectRect.Node.AddComponent<TSelect>();

        RectTransform buyRect = UiKit.Element(item, "BuyButton", ShopLook.Centre, ShopLook.Centre, controlsAt, controlSize);
        ShopLook.Pill(buyRect, Palette.Gold, string.Empty);
        Color ink = Color.FromHex("#3A2A00");
        ShopLook.CoinAmount(buyRect.Node, Price(row), controlSize.Y * 0.46f, ink, ink);
        TBuy buy = buyRect.Node.AddComponent<TBuy>();
        buy.CantBuybutton = Cover(buyRect.Node, Price(row), controlSize);

        TStatus status = item.AddComponent<TStatus>();
        status.Lock = lockButton;
        status.Select = select;
        return status;
    }

    private static string Price(ShopData? row) => row?.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?";

    /// <summary>The lock badge: a button named like the item's shop record, shown until the item is bought.</summary>
    private static Node LockBadge(Node item, string name, Vector2 at, bool shown)
    {
        RectTransform badge = UiKit.Element(item, name, ShopLook.Centre, ShopLook.Centre, at, new Vector2(84, 84));
        Image face = UiKit.Paint(badge, ShopLook.Locked, ImageShape.Circle, catchesPointer: true);
        badge.Node.AddComponent<Button>().TargetGraphic = face;
        ShopLook.Icon(badge.Node, "Icon", "lock", Vector2.Zero, 48, Palette.Ink);
        badge.Node.SetActive(shown);
        return badge.Node;
    }

    /// <summary>The short-of-coins cover: it takes the pointer with a button of its own, so a press never reaches the buy control below.</summary>
    private static Node Cover(Node buy, string price, Vector2 size)
    {
        RectTransform cover = UiKit.Fill(buy, "CantBuy");
        Image face = UiKit.Paint(cover, ShopLook.Short, ImageShape.RoundedRectangle, catchesPointer: true);
        face.Roundness = 1f;
        cover.Node.AddComponent<Button>().TargetGraphic = face;
        ShopLook.CoinAmount(cover.Node, price, size.Y * 0.46f, Palette.Muted);
        cover.Node.SetActive(false);
        return cover.Node;
    }
}
