using System.Collections;

namespace Wavefire.Game;

/// <summary>The third lesson: open the gun shop, page to the second gun, take the Shotgun, close the shop; it ends the tutorial.</summary>
/// <remarks>It never reports done and does not save: the counter reaches the file with the next save, such as the gun choice's.</remarks>
public class TutorialLevel3 : TutorialLevel
{
    /// <summary>The gun shop panel.</summary>
    public Node? ShopGunPannel;

    /// <summary>The gun shop's page controller.</summary>
    public GunUIManager? gunUIManager;

    private const string Shotgun = "Shotgun";

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Flow());

    private static bool UsesShotgun() => DataManager.Instance is { CurrentGunName: Shotgun };

    private IEnumerator Flow()
    {
        yield return Wait.Until(static () => TutorialUI.Instance != null);
        TutorialUI.Instance?.ActiveButton(5);
        PanelCtrl.Instance?.ShowPanel("MainMenuPannel");
        PanelCtrl.Instance?.HirePanel("GameplayPanel");
        yield return Wait.Seconds(2);

        TutorialUI.Instance?.ActivePanel(3);
        yield return Wait.Until(() => UsesShotgun() || ActiveInScene(ShopGunPannel));
        TutorialUI.Instance?.DeActivePanel();
        yield return Wait.Seconds(0.5f);

        TutorialUI.Instance?.ActivePanel(4);
        yield return Wait.Until(() => gunUIManager is { Index: 1 });
        TutorialUI.Instance?.DeActivePanel();
        TutorialUI.Instance?.ActivePanel(5);
        yield return Wait.Until(UsesShotgun);
        TutorialUI.Instance?.DeActivePanel();
        TutorialUI.Instance?.ActivePanel(7);
        yield return Wait.Until(() => !ActiveInScene(ShopGunPannel));

        TutorialUI.Instance?.DeActivePanel();
        if (DataManager.Instance is { } store)
        {
            store.TutorialLevel = 3;
        }
    }
}
