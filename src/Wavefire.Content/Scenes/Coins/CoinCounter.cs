using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The coin counter: a dark pill with a gold coin and the balance, in the top right corner left of the settings gear.</summary>
public sealed class CoinCounter
{
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private CoinCounter(Node node, Node icon, Text label)
    {
        Node = node;
        Icon = icon;
        Label = label;
    }

    /// <summary>The counter's root, for the panel that hosts it.</summary>
    public Node Node { get; }

    /// <summary>The coin icon: where reward coins land, and what pulses as each lands.</summary>
    public Node Icon { get; }

    /// <summary>The balance label.</summary>
    public Text Label { get; }

    /// <summary>Builds the counter on <paramref name="parent"/>, anchored to its top right corner.</summary>
    public static CoinCounter Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RectTransform pill = UiKit.Element(parent, "CoinCounter", TopRight, TopRight, new Vector2(-156, -44), new Vector2(280, 88));
        UiKit.Paint(pill, Palette.Panel, ImageShape.RoundedRectangle).Roundness = 1f;

        var iconSize = new Vector2(76, 76);
        RectTransform icon = UiKit.Element(pill.Node, "Coin", new Vector2(0f, 0.5f), Centre, new Vector2(46, 0), iconSize);
        CoinLook.Paint(icon, iconSize, glow: false);
        icon.Node.AddComponent<CounterPulse>();

        RectTransform text = UiKit.Element(pill.Node, "Gold", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(180, 76));
        Text label = UiKit.Label(text, "0", 50, Palette.Gold, TextAnchor.MiddleRight);
        text.Node.AddComponent<UICoin>().Gold = label;
        return new CoinCounter(pill.Node, icon.Node, label);
    }
}
