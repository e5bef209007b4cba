using System.Collections;

namespace Wavefire.Game;

/// <summary>A shop item: shows its buy control while not owned, its select control while owned and not in use, neither while in use.</summary>
public class ButtonStatus : MyBehaviour
{
    /// <summary>The item's lock button, named like the item's shop record.</summary>
    public Node? Lock;

    /// <summary>A node named like the item.</summary>
    public Node? Select;

    /// <summary>The child that carries the select control.</summary>
    public Node? Selectbutton;

    /// <summary>The child that carries the buy control.</summary>
    public Node? BuyButton;

    /// <summary>The refresh routine: recomputes which control shows.</summary>
    /// <remarks>
    /// It waits for the shop records themselves, not only for the store: on a first start they are
    /// built a frame after the store, and an item refreshed before that would offer to select what is not owned.
    /// </remarks>
    public virtual IEnumerator Perform()
    {
        yield return Wait.Until(() => !string.IsNullOrEmpty(DataManager.Instance?.CurrentMap));
        yield return Wait.Until(() => DataManager.Instance is { ListShopData.Count: > 0 });
        Selectbutton?.SetActive(false);
        BuyButton?.SetActive(false);
        BuyMode();
        SlectMode();
        SelectedMode();
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadListButton();
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        base.OnActivate();
        StartRoutine(Perform());
    }

    /// <summary>Shows the select control when the item is not the one in use; nothing in the base.</summary>
    protected virtual void SlectMode()
    {
    }

    /// <summary>Shows the buy control exactly while the item is not owned, with its short-of-coins cover.</summary>
    protected virtual void BuyMode()
    {
        DataManager? store = DataManager.Instance;
        if (store == null || Lock == null)
        {
            return;
        }

        foreach (DataManager.ShopData record in store.ListShopData)
        {
            if (record.Name == Lock.Name)
            {
                BuyButton?.SetActive(!record.Available);
                BuyButton?.GetComponent<BuyButton>()?.ShowCantBuybutton();
            }
        }
    }

    /// <summary>Hides both controls when the item is the map, model or gun in use.</summary>
    protected virtual void SelectedMode()
    {
        DataManager? store = DataManager.Instance;
        if (store == null || Select == null)
        {
            return;
        }

        string name = Select.Name;
        if (name == store.CurrentMap || name == store.CurrentModelName || name == store.CurrentGunName)
        {
            Selectbutton?.SetActive(false);
            BuyButton?.SetActive(false);
        }
    }

    /// <summary>Shows the select control when the item's name differs from <paramref name="current"/>.</summary>
    protected void ShowSelectUnless(string current)
    {
        if (Select != null && Select.Name != current)
        {
            Selectbutton?.SetActive(true);
        }
    }

    /// <summary>Finds the select and buy controls among the direct children (the last of each kind wins), unless set in content.</summary>
    private void LoadListButton()
    {
        Node? select = null;
        Node? buy = null;
        foreach (Node child in Node.Children)
        {
            if (child.GetComponent<SelectButton>() != null)
            {
                select = child;
            }

            if (child.GetComponent<BuyButton>() != null)
            {
                buy = child;
            }
        }

        Selectbutton ??= select;
        BuyButton ??= buy;
    }
}
