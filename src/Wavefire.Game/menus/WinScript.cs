using System.Collections;

namespace Wavefire.Game;

/// <summary>The win panel: plays the win sound, hides the in-play layer and reveals its parts one by one.</summary>
public class WinScript : MyBehaviour
{
    /// <summary>Seconds between two reveals.</summary>
    public const float RevealInterval = 4f;

    /// <summary>The panel's parts, revealed in order.</summary>
    public List<Node> ListObjDelayAppear = [];

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        StartRoutine(DelayAppearObj());
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.Win, Vector3.Zero, Quaternion.Identity);
        PanelCtrl.Instance?.HirePanel("GameplayPanel");
    }

    private IEnumerator DelayAppearObj()
    {
        foreach (Node part in ListObjDelayAppear)
        {
            part.SetActive(false);
        }

        foreach (Node part in ListObjDelayAppear)
        {
            part.SetActive(true);
            yield return Wait.Seconds(RevealInterval);
        }
    }
}
