using System.Collections;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>The first real wave: the menu offers only play, then the fight starts and the lesson is done once it is cleared.</summary>
/// <remarks>The button set is lesson 2's "play only"; the wave counts its own enemies as every wave does.</remarks>
public sealed class WaveLesson : TutorialLevel
{
    /// <summary>The button set that shows only the play button.</summary>
    public const int PlayOnly = 3;

    /// <summary>The gameplay panel; it shows once the player has pressed play.</summary>
    public Node? GamePlayPanel;

    /// <summary>The holder of the health bars.</summary>
    public Node? HpbarHolder;

    /// <summary>The fight: a hidden node with the wave's spawner.</summary>
    public Node? Fight;

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Flow());

    private IEnumerator Flow()
    {
        yield return Wait.Until(static () => TutorialUI.Instance != null);
        PanelCtrl.Instance?.ShowPanel("MainMenuPannel");
        PanelCtrl.Instance?.HirePanel("GameplayPanel");
        TutorialUI.Instance?.ActiveButton(PlayOnly);
        yield return Wait.Until(() => ActiveInScene(GamePlayPanel));

        HpbarHolder?.SetActive(true);
        if (Fight?.GetComponent<SpawnEnemies>() is not { } wave)
        {
            yield break;
        }

        Fight.SetActive(true);
        yield return Wait.Until(() => wave.NumberofPreEnemies + wave.NumberofAliveEnemies > 0);
        yield return Wait.Until(() => wave.NumberofPreEnemies + wave.NumberofAliveEnemies <= 0);
        IsDone = true;
    }
}
