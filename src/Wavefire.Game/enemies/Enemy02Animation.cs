namespace Wavefire.Game;

/// <summary>Feeds the second ordinary enemy's animation controller its state every physics step.</summary>
public class Enemy02Animation : OrdinaryEnemyAnimation
{
    /// <inheritdoc/>
    protected override string Parameter => StringConts.Enemies02Anim;
}
