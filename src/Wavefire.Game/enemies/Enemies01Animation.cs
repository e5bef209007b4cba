namespace Wavefire.Game;

/// <summary>Feeds the first ordinary enemy's animation controller its state every physics step.</summary>
public class Enemies01Animation : OrdinaryEnemyAnimation
{
    /// <inheritdoc/>
    protected override string Parameter => StringConts.Enemies01Anim;
}
