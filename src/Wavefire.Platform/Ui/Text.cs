using System.Globalization;
using Wavefire.Platform.Rendering;

namespace Wavefire.Platform.Ui;

/// <summary>A text label laid out in its rect.</summary>
public sealed class Text : Graphic
{
    /// <summary>Creates a label that lets the pointer through, as labels on buttons should.</summary>
    public Text()
    {
        RaycastTarget = false;
    }

    private string _value = string.Empty;
    private int _number;
    private bool _numberUnread;

    /// <summary>The string shown.</summary>
    public string Value
    {
        get
        {
            if (_numberUnread)
            {
                _numberUnread = false;
                _value = _number.ToString(CultureInfo.InvariantCulture);
            }

            return _value;
        }

        set
        {
            _value = value;
            _numberUnread = false;
        }
    }

    /// <summary>Shows a whole number; its string is made when the label is next read (when it is drawn), so a counter that changes every few steps costs nothing until then.</summary>
    public void SetNumber(int number)
    {
        _number = number;
        _numberUnread = true;
    }

    /// <summary>Letter height in canvas units (reference pixels on a screen overlay).</summary>
    /// <remarks>In screen pixels that is FontSize × the node's lossy scale, which includes the canvas's scale factor.</remarks>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in its rect.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
}
