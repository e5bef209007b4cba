namespace Wavefire.Game;

/// <summary>The lock over a shop item not yet owned: previews the item and chooses this lock for a purchase.</summary>
public class LockButton : ButtonBase
{
    /// <inheritdoc/>
    public override void Actbutton()
    {
        if (Node.Parent is { } item)
        {
            ButtonManager.Instance?.LoadPlayerModel(item);
        }

        GetCurrentButton(Node);
        Buttonsound();
    }
}
