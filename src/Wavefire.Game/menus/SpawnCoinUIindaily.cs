using System.Collections;

namespace Wavefire.Game;

/// <summary>The daily reward display: shows the reward waiting, and on a claim launches ten icons at once and closes its panel.</summary>
/// <remarks>
/// The icons launch in the claim's own frame, so the panel closed at once still pays; deactivating
/// the panel ends this routine only, and the icons fly on under their pool.
/// </remarks>
public class SpawnCoinUIindaily : SpawnCoinsUI
{
    /// <summary>Seconds from the claim to the panel closing.</summary>
    public const float CloseDelay = 1.5f;

    /// <summary>Pays the daily reward: launches the icons, then hides the daily-reward panel.</summary>
    public void ClaimReward() => StartRoutine(spawncoinsDelay());

    /// <summary>The claim routine: waits for the coin pool, launches ten icons with a coin sound each, waits and closes the panel (the display's parent).</summary>
    public override IEnumerator spawncoinsDelay()
    {
        CurrentCoinTextNumber = 0;
        if (CoinUISpawner.Instance == null)
        {
            yield return Wait.Until(() => CoinUISpawner.Instance != null);
        }
        for (int i = 0; i < CoinFly.CoinsPerReward; i++)
        {
            SoundSpawner.Instance?.Spawn(CONSTSoundsName.PickCoin, Node.Position, Quaternion.Identity);
            PrepareCoin(Quaternion.Identity);
        }

        yield return Wait.Seconds(CloseDelay);
        Node.Parent?.SetActive(false);
    }

    /// <summary>Shows the reward waiting; starts nothing.</summary>
    protected override void OnActivate() => ShowCoinText();

    /// <summary>Shows "+" and the reward waiting.</summary>
    protected override void ShowCoinText() => ShowPlus(Reward());
}
