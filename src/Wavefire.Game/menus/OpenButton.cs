namespace Wavefire.Game;

/// <summary>A button whose click only taps; what it opens is bound in the scene.</summary>
public class OpenButton : ButtonBase
{
    /// <inheritdoc/>
    public override void Actbutton() => Buttonsound();
}
