using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>The bar under the outfit preview: wear the outfit last tried on when it is owned, buy it when not, with a cover while the balance is short.</summary>
/// <remarks>
/// The outfit tried on is the button hub's chosen button: a card, or the lock on a card. The bar buys
/// and wears past the cards' own controls, so whenever an outfit is bought or worn every card
/// refreshes, and the character is dressed in the outfit now worn.
/// </remarks>
public sealed class TryOnControls : Behaviour
{
    /// <summary>The outfit cards, each named like its outfit.</summary>
    public List<Node> Items = [];

    /// <summary>The wear control, shown for an owned outfit not in use.</summary>
    public Node? Wear;

    /// <summary>The buy control, shown for an outfit not yet owned.</summary>
    public Node? Buy;

    /// <summary>The cover over the buy control while the balance is below the price; it takes the press.</summary>
    public Node? ShortCover;

    [NonSerialized]
    private string? _worn;

    [NonSerialized]
    private int _owned = -1;

    /// <summary>Buys the outfit tried on: its lock becomes the hub's chosen button, which the hub's purchase pays for.</summary>
    public void BuyChosen()
    {
        if (ButtonManager.Instance is not { } hub || Chosen(hub) is not { } item)
        {
            return;
        }

        if (item.GetComponent<ButtonStatus>()?.Lock is { } lockButton)
        {
            hub.Currentbutton = lockButton;
        }

        hub.ClickBuy();
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        DataManager? store = DataManager.Instance;
        Node? item = ButtonManager.Instance is { } hub ? Chosen(hub) : null;
        bool locked = item?.GetComponent<ButtonStatus>()?.Lock is { ActiveSelf: true };
        bool inUse = item != null && store?.CurrentModelName == item.Name;
        Wear?.SetActive(item != null && !locked && !inUse);
        Buy?.SetActive(locked);
        ShortCover?.SetActive(locked && store != null && store.Coin < Cost(store, item!.Name));
        if (store != null)
        {
            KeepCardsInStep(store);
        }
    }

    /// <summary>The card of the chosen button, when the chosen button is one of the cards or a card's lock.</summary>
    private Node? Chosen(ButtonManager hub)
    {
        Node? chosen = hub.Currentbutton;
        if (chosen == null)
        {
            return null;
        }

        if (Items.Contains(chosen))
        {
            return chosen;
        }

        return chosen.Parent is { } card && Items.Contains(card) && card.GetComponent<ButtonStatus>()?.Lock == chosen ? card : null;
    }

    private void KeepCardsInStep(DataManager store)
    {
        int owned = 0;
        foreach (Node item in Items)
        {
            owned += item.GetComponent<ButtonStatus>()?.Lock is { ActiveSelf: true } ? 0 : 1;
        }

        bool changed = _owned >= 0 && (owned != _owned || store.CurrentModelName != _worn);
        _owned = owned;
        _worn = store.CurrentModelName;
        if (!changed)
        {
            return;
        }

        foreach (Node item in Items)
        {
            if (item.GetComponent<ButtonStatus>() is { } status)
            {
                status.StartRoutine(status.Perform());
            }
        }

        ModelManager.Instance?.ActiveModel();
    }

    private static int Cost(DataManager store, string name)
    {
        int cost = 0;
        foreach (DataManager.ShopData record in store.ListShopData)
        {
            if (record.Name == name)
            {
                cost = record.Cost;
            }
        }

        return cost;
    }
}
