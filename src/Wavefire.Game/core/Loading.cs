namespace Wavefire.Game;

/// <summary>The start-up scene's one job: open the gameplay scene.</summary>
public class Loading : MyBehaviour
{
    /// <summary>The scene the game plays in.</summary>
    public const string GameplayScene = "Gameplay";

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        World.Scenes.LoadScene(GameplayScene);
    }
}
