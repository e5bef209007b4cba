using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The daily reward's card: a title, a big coin with the reward waiting, and the claim button.</summary>
public static class DailyRewardDisplay
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Go = Color.FromHex("#3DDC84");

    /// <summary>Builds the card as a direct child of <paramref name="panel"/> (the daily-reward panel, which the claim closes); coins land on <paramref name="coinEnd"/>.</summary>
    /// <returns>The card's node, which carries the daily reward display.</returns>
    public static Node Build(Node panel, Node coinEnd)
    {
        ArgumentNullException.ThrowIfNull(panel);
        RectTransform card = UiKit.Element(panel, "DailyReward", Centre, Centre, Vector2.Zero, new Vector2(620, 560));
        UiKit.Paint(card, Palette.Panel, ImageShape.RoundedRectangle, catchesPointer: true).Roundness = 0.25f;

        RectTransform title = UiKit.Element(card.Node, "Title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(560, 70));
        UiKit.Label(title, "DAILY REWARD", 56, Palette.Ink);

        var coinSize = new Vector2(170, 170);
        RectTransform coin = UiKit.Element(card.Node, "CoinStart", Centre, Centre, new Vector2(0, 40), coinSize);
        CoinLook.Paint(coin, coinSize);

        RectTransform amount = UiKit.Element(card.Node, "Amount", Centre, Centre, new Vector2(0, -92), new Vector2(400, 90));
        UiKit.Label(amount, "+100", 80, Palette.Gold);

        RectTransform claim = UiKit.Element(card.Node, "Claim", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(340, 104));
        Image face = UiKit.Paint(claim, Go, ImageShape.RoundedRectangle, catchesPointer: true);
        face.Roundness = 1f;
        UiKit.Label(UiKit.Fill(claim.Node, "Label"), "CLAIM", 52, Color.White);
        Button button = claim.Node.AddComponent<Button>();
        button.TargetGraphic = face;

        SpawnCoinUIindaily display = card.Node.AddComponent<SpawnCoinUIindaily>();
        display.CoinStart = coin.Node;
        display.CoinEnd = coinEnd;
        display.CoinText = amount.Node.GetComponent<Text>();
        claim.Node.AddComponent<ClaimButton>().Display = display;
        return card.Node;
    }
}
