using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>On the revive offer: once the character has health again, the death panels close and play goes on.</summary>
/// <remarks>The panels close on the revival itself, not on the press, so a press with no video ready leaves the offer open.</remarks>
public sealed class CloseOnRevive : Behaviour
{
    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (PlayerController.Instance?.PlayerReciver is not { CurrentHp: > 0 } || PanelCtrl.Instance is not { } panels)
        {
            return;
        }

        panels.HirePanel(GameOverPanel.Name);
        panels.HirePanel(GameOverPanel.ReviseName);
        panels.ShowPanel(GameplayPanelButtons.PanelName);
    }
}
