namespace Wavefire.Game;

/// <summary>An owned shop item's button: previews the item and chooses it.</summary>
public class UnLockedButton : ButtonBase
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        ButtonManager.Instance?.LoadPlayerModel(Node);
        GetCurrentButton(Node);
        Buttonsound();
    }
}
