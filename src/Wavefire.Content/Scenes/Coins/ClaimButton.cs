using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The daily reward's claim: takes the reward, launches its coins, and takes no second click until the panel shows again.</summary>
/// <remarks>The panel stays up a moment after the claim while the coins burst; a second click in that time would pay twice.</remarks>
public sealed class ClaimButton : Behaviour
{
    /// <summary>The daily reward display that launches the coins.</summary>
    public SpawnCoinUIindaily? Display;

    [NonSerialized]
    private Button? _button;

    /// <summary>Takes the reward (the button hub sets its amount and stamps the time), then launches the coins.</summary>
    public void Claim()
    {
        if (_button is { Interactable: false })
        {
            return;
        }

        if (_button != null)
        {
            _button.Interactable = false;
        }

        ButtonManager.Instance?.ClickDailyReward();
        Display?.ClaimReward();
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Claim);
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        if (_button != null)
        {
            _button.Interactable = true;
        }
    }
}
