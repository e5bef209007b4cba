using System.Globalization;
using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>A health bar: a slider at the health fraction and a world label with the whole health points.</summary>
public class Hpbar : BaseSlider
{
    /// <summary>The node that carries the receiver shown.</summary>
    public Node? DameReciver;

    /// <summary>The health shown.</summary>
    public float CurrentHp;

    /// <summary>The full health shown.</summary>
    public float MaxHp;

    /// <summary>The world label with the number, the first among the bar's active descendants.</summary>
    public TextMesh? Hpnumber;

    // Health numbers are small whole numbers; each one's text is made once for every bar.
    private static readonly string[] NumberTexts = new string[1000];

    [NonSerialized]
    private int _shownNumber = -1;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadHpnumber();
    }

    /// <summary>Finds the number label when none was set in content.</summary>
    protected virtual void LoadHpnumber()
    {
        Hpnumber ??= Node.GetComponentInChildren<TextMesh>();
        if (Hpnumber == null)
        {
            Log.Warning(Log.Describe(Node) + " no 3D text label found for the health number");
        }
    }

    /// <summary>Writes the whole health points to the label and the health fraction to the slider.</summary>
    /// <remarks>A bar with no full health yet (0) leaves its slider alone rather than showing a fraction of nothing.</remarks>
    protected virtual void ShowHp()
    {
        int number = (int)CurrentHp;
        if (Hpnumber != null && number != _shownNumber)
        {
            _shownNumber = number;
            Hpnumber.Text = TextOf(number);
        }

        if (Slider != null && MaxHp > 0)
        {
            Slider.Value = CurrentHp / MaxHp;
        }
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => ShowHp();

    private static string TextOf(int number)
    {
        if ((uint)number >= (uint)NumberTexts.Length)
        {
            return number.ToString(CultureInfo.InvariantCulture);
        }

        return NumberTexts[number] ??= number.ToString(CultureInfo.InvariantCulture);
    }
}
