namespace Wavefire.Game;

/// <summary>The shop's root: its direct children are the shop's panels.</summary>
public class ShopPanelManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static ShopPanelManager? instance;

    /// <summary>The shop's panels, its direct children.</summary>
    public List<Node> ListPanels = [];

    /// <summary>The live instance, or null.</summary>
    public static ShopPanelManager? Instance => SingletonRule.Live(instance);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        if (ListPanels.Count > 0)
        {
            return;
        }

        foreach (Node panel in Node.Children)
        {
            ListPanels.Add(panel);
        }
    }
}
