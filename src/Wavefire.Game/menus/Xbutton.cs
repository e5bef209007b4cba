namespace Wavefire.Game;

/// <summary>A close button: hides the panel named like its parent and goes back to the main menu.</summary>
public class Xbutton : ButtonBase
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        if (PanelCtrl.Instance is { } panels)
        {
            if (Node.Parent is { } parent)
            {
                panels.HirePanel(parent.Name);
            }

            panels.ShowPanel("MainMenuPannel");
        }

        base.Actbutton();
    }
}
