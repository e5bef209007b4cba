namespace Wavefire.Game;

/// <summary>Shows and hides the interface's panels by name.</summary>
public class PanelCtrl : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static PanelCtrl? instance;

    /// <summary>The live instance, or null.</summary>
    public static PanelCtrl? Instance => SingletonRule.Live(instance);

    /// <summary>Activates every listed panel named <paramref name="Panelname"/>.</summary>
    public virtual void ShowPanel(string Panelname)
    {
    }

    /// <summary>Deactivates every listed panel named <paramref name="Panelname"/>.</summary>
    public virtual void HirePanel(string Panelname)
    {
    }
}
