namespace Wavefire.Game;

/// <summary>The base of the character's guns.</summary>
public abstract class PlayerAct : Act
{
}
