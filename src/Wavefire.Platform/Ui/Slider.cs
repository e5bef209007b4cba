using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>A left-to-right value control: a pointer pressed or dragged on it sets the value from its x.</summary>
/// <remarks>
/// The fill rect's right anchor and the handle rect's anchors follow the normalised value, so a fill
/// stretched to its parent with zero offsets shows the value exactly.
/// </remarks>
public sealed class Slider : Component
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
#pragma warning disable IDE0044 // The cloner copies writable fields only, and clones keep their listeners.
    private SliderEvent _onValueChanged = new();
#pragma warning restore IDE0044

    /// <summary>The value at the left end.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    /// <summary>The value at the right end.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    /// <summary>The value, clamped to the range (and rounded with whole numbers); a change calls the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + ((_maxValue - _minValue) * value);
    }

    /// <summary>Whether the pointer can change the value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new value when it changes.</summary>
    public SliderEvent OnValueChanged => _onValueChanged;

    /// <summary>The rect stretched up to the value (its right anchor is the normalised value), or null.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            RefreshVisuals();
        }
    }

    /// <summary>The rect put at the value (both x anchors at the normalised value), or null.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            RefreshVisuals();
        }
    }

    /// <summary>Whether the pointer would change the value now.</summary>
    public bool IsInteractive => Interactable && IsActiveAndEnabled;

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>Sets the value from a screen point's x across the slider's rect.</summary>
    internal void SetFromPointer(Vector2 screen)
    {
        if (Node.GetComponent<RectTransform>() is { } rect && rect.TryScreenToLocal(screen, out Vector2 local))
        {
            Rect r = rect.Rect;
            NormalizedValue = r.Width <= 0f ? 0f : Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
        }
    }

    internal override void ActiveChanged() => RefreshVisuals();

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_minValue, _maxValue);
        float hi = MathF.Max(_minValue, _maxValue);
        float v = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == _value)
        {
            return;
        }

        _value = v;
        RefreshVisuals();
        if (notify && Node != null)
        {
            _onValueChanged.Invoke(v);
        }
    }

    private void RefreshVisuals()
    {
        if (Node == null)
        {
            return;
        }

        float t = NormalizedValue;
        if (_fillRect is { IsAlive: true } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = t };
        }

        if (_handleRect is { IsAlive: true } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = t };
            handle.AnchorMax = handle.AnchorMax with { X = t };
        }
    }
}
