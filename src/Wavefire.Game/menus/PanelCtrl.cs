namespace Wavefire.Game;

/// <summary>Shows and hides the interface's panels by name.</summary>
/// <remarks>
/// The panels are the direct children of this behaviour's node, the panel root. Its first child is the
/// home panel: while it shows, the enemies' health bars stay hidden in the main game.
/// </remarks>
public class PanelCtrl : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static PanelCtrl? instance;

    /// <summary>The panels; filled with the panel root's children when left empty.</summary>
    public List<Node> ListPanels = [];

    /// <summary>The holder of the enemies' health bars.</summary>
    public Node? HpbarHoler;

    /// <summary>The live instance, or null.</summary>
    public static PanelCtrl? Instance => SingletonRule.Live(instance);

    /// <summary>The panel root's first child, or null when the root has none.</summary>
    public Node? FirstPanel => Node.ChildCount > 0 ? Node.GetChild(0) : null;

    /// <summary>True while the home panel (the panel root's first child) is up: no fight runs under it.</summary>
    public static bool HomeUp => Instance?.FirstPanel is { ActiveInHierarchy: true };

    /// <summary>Activates every listed panel named <paramref name="Panelname"/>.</summary>
    public virtual void ShowPanel(string Panelname) => SetPanels(Panelname, true);

    /// <summary>Deactivates every listed panel named <paramref name="Panelname"/>.</summary>
    public virtual void HirePanel(string Panelname) => SetPanels(Panelname, false);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        LoadComponents();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadListPanel();
    }

    /// <summary>Lists the panel root's direct children when no panel was set.</summary>
    protected virtual void LoadListPanel()
    {
        if (ListPanels.Count > 0)
        {
            return;
        }

        foreach (Node child in Node.Children)
        {
            ListPanels.Add(child);
        }
    }

    /// <summary>In the main game the health bars show exactly while the home panel does not.</summary>
    protected override void OnPhysicsStep()
    {
        if (HpbarHoler == null || DataManager.Instance is not { GamePlayMode: true })
        {
            return;
        }

        HpbarHoler.SetActive(!HomeUp);
    }

    private void SetPanels(string name, bool active)
    {
        foreach (Node panel in ListPanels)
        {
            if (panel.Name == name)
            {
                panel.SetActive(active);
            }
        }
    }
}
