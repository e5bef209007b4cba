using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>A shop button that makes itself the button hub's chosen button.</summary>
public class ShopButton : ButtonBase
{
    /// <summary>The interface node of its own scene object.</summary>
    public RectTransform? ThisRecttrans;

    /// <summary>The press: tap sound, chosen button set (none while hidden), then the base press.</summary>
    public override void Actbutton()
    {
        Buttonsound();
        if (ButtonManager.Instance is { } hub)
        {
            hub.Currentbutton = ThisRecttrans is { Node.ActiveInHierarchy: true } rect ? rect.Node : null;
        }

        base.Actbutton();
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        ThisRecttrans ??= Node.GetComponent<RectTransform>();
        if (ThisRecttrans == null)
        {
            Log.Info(Node + "dont Have RectTrans");
        }
    }
}
