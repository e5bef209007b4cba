namespace Wavefire.Game;

/// <summary>An upgrade button: buys its upgrade, then the character is reborn so the new level takes effect at once.</summary>
public class UpdateButton : ButtonBase
{
    /// <inheritdoc/>
    /// <remarks>At the top level nothing is paid or raised, but the rebirth, the tap and the save still happen.</remarks>
    public override void Actbutton()
    {
        Upgrade();
        ButtonManager.RebornCharacter();
        base.Actbutton();
    }

    /// <summary>Pays for and raises this button's upgrade; nothing in the base.</summary>
    protected virtual void Upgrade()
    {
    }
}
