using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>Hides another panel whenever this panel shows, as the home panel does with the in-play layer.</summary>
public sealed class HideOnShow : Behaviour
{
    /// <summary>The panel hidden while this one shows.</summary>
    public string PanelName = string.Empty;

    /// <inheritdoc/>
    protected override void OnActivate() => PanelCtrl.Instance?.HirePanel(PanelName);
}
