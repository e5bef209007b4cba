using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The win panel's reward: a big coin and a "+N" that counts up, from which ten coins burst to the counter.</summary>
public static class CoinRewardDisplay
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the display on <paramref name="parent"/> at <paramref name="position"/> from its centre; coins land on <paramref name="coinEnd"/>.</summary>
    /// <returns>The display's node: showing it (with its panel) counts up and pays the reward.</returns>
    public static Node Build(Node parent, Node coinEnd, Vector2 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RectTransform plate = UiKit.Element(parent, "RewardCoins", Centre, Centre, position, new Vector2(460, 150));
        UiKit.Paint(plate, new Color(0f, 0f, 0f, 0.3f), ImageShape.RoundedRectangle).Roundness = 1f;

        var coinSize = new Vector2(118, 118);
        RectTransform coin = UiKit.Element(plate.Node, "CoinStart", new Vector2(0f, 0.5f), Centre, new Vector2(84, 0), coinSize);
        CoinLook.Paint(coin, coinSize);

        RectTransform amount = UiKit.Element(plate.Node, "Amount", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(168, 0), new Vector2(270, 120));
        UiKit.Label(amount, "+0", 84, Palette.Gold, TextAnchor.MiddleLeft);

        SpawnCoinsUI display = plate.Node.AddComponent<SpawnCoinsUI>();
        display.CoinStart = coin.Node;
        display.CoinEnd = coinEnd;
        return plate.Node;
    }
}
