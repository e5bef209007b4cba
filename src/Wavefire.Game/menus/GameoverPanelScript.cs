using System.Collections;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The game-over panel: offers the revive while one is left, fades its background in and reveals its parts.</summary>
public class GameoverPanelScript : MyBehaviour
{
    /// <summary>Seconds between two reveals.</summary>
    public const float RevealInterval = 0.2f;

    /// <summary>How fast the background fades in, per second of frame time.</summary>
    public const float FadeRate = 10f / 1.5f;

    /// <summary>The colour the background fades to.</summary>
    public static readonly Color Shown = new(1f, 1f, 1f, 0.9f);

    /// <summary>The revive button.</summary>
    public Node? ReviveButton;

    /// <summary>The panel's background image.</summary>
    public Image? BackGround;

    /// <summary>The panel's parts, revealed in order after the fade.</summary>
    public List<Node> ListObjDelayAppear = [];

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        BackGround ??= Node.GetComponent<Image>();
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        // On the spawner's own source: the game-over step has just switched the pooled sounds' holder off.
        SoundSpawner.Instance?.Play_audio(CONSTSoundsName.GameOver);
        PanelCtrl? panels = PanelCtrl.Instance;
        panels?.HirePanel("GameplayPanel");
        panels?.HirePanel("RevisePannel");
        StartRoutine(DelayAppearObj());
    }

    /// <summary>Leaves the background transparent for the next fade-in.</summary>
    protected override void OnDeactivate()
    {
        if (BackGround != null)
        {
            BackGround.Color = Color.White.WithAlpha(0f);
        }
    }

    private IEnumerator DelayAppearObj()
    {
        ReviveButton?.SetActive(PlayerController.Instance?.PlayerReciver is { CanRevise: true });
        foreach (Node part in ListObjDelayAppear)
        {
            part.SetActive(false);
        }

        if (BackGround != null)
        {
            Image background = BackGround;
            yield return Wait.Until(() => ColorFade.Toward(background, Shown, Time.DeltaTime, FadeRate));
        }

        foreach (Node part in ListObjDelayAppear)
        {
            part.SetActive(true);
            yield return Wait.Seconds(RevealInterval);
        }
    }
}
