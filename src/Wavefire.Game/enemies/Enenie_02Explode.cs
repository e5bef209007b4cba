namespace Wavefire.Game;

/// <summary>Marks the exploding enemy's parts.</summary>
public class Enenie_02Explode : MyBehaviour
{
}
