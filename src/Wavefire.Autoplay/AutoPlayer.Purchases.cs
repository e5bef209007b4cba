using System.Globalization;
using Wavefire.Platform.Ui;

namespace Wavefire.Autoplay;

public sealed partial class AutoPlayer
{
    /// <summary>A press paid for something once the thing shows bought: the buy control gone, or the upgrade's price moved on.</summary>
    private void ConfirmPurchase()
    {
        if (_pending is not { } p)
        {
            return;
        }

        bool bought = p.Item.Name == "UpgradeHpButton" ? Eyes.LabelOf(p.Item) != p.LabelBefore : p.Item.Find("BuyButton") is not { ActiveSelf: true };
        if (bought)
        {
            Ledger.Purchase(p.Price, p.What);
            _pending = null;
            if (p.Item.Name == "UpgradeHpButton")
            {
                _upgradedHere = true;
                if (!InTutorial)
                {
                    Finish(Errand.BuyUpgrade);
                }
            }
            else
            {
                _bought = p.Item;
                _boughtAt = _world.Time.UnscaledTime;
            }

            return;
        }

        _pending = p.Frames >= ConfirmFrames ? null : p with { Frames = p.Frames + 1 };
    }

    /// <summary>The first whole number in the labels under <paramref name="node"/>, digits only, or 0.</summary>
    private static int NumberIn(Node? node)
    {
        if (node == null)
        {
            return 0;
        }

        foreach (Text label in node.GetComponentsInChildren<Text>())
        {
            string digits = new(label.Value.Where(char.IsAsciiDigit).ToArray());
            if (digits.Length > 0 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            {
                return n;
            }
        }

        return 0;
    }

    private sealed record Purchase(Node Item, int Price, string What, string LabelBefore, int Frames);
}
