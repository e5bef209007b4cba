namespace Wavefire.Game;

/// <summary>Returns the shield effect to the effect pool once the character's shield charges are used up.</summary>
public class InvulnerableEffectDespawn : EffectDespawn
{
    /// <inheritdoc/>
    /// <remarks>Without a character there is nothing to shield, so the effect goes too.</remarks>
    protected override bool CanDeSpawn() =>
        PlayerController.Instance?.PlayerReciver is not { } reciver || reciver.CurinvulnerableNumber <= 0;
}
