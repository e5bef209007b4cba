namespace Wavefire.Game;

/// <summary>The receiver of an ordinary enemy.</summary>
public class NorEnemyReciver : EnemiesReciver
{
}
