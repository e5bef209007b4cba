namespace Wavefire.Game;

/// <summary>The receiver of a boss.</summary>
public class BossReciver : EnemiesReciver
{
}
