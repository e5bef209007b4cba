namespace Wavefire.Game;

/// <summary>A character receiver whose rebirth does nothing: neither activation nor revive refills it or grants grace.</summary>
public class PlayerReciverT : PlayerReciver
{
    /// <inheritdoc/>
    public override void ReBorn()
    {
    }
}
