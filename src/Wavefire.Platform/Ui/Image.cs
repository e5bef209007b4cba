namespace Wavefire.Platform.Ui;

/// <summary>A flat procedural shape in its rect, optionally with an icon and a partial fill.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The shape drawn.</summary>
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner rounding of a rounded rectangle, 0 (square) to 1 (half the shorter side).</summary>
    public float Roundness { get; set; } = 0.3f;

    /// <summary>Width of a ring as a fraction of its radius, 0 to 1.</summary>
    public float RingThickness { get; set; } = 0.2f;

    /// <summary>An icon the renderer draws procedurally over the shape (such as "coin" or "heart"), or null.</summary>
    public string? Icon { get; set; }

    /// <summary>How the fill cuts the image.</summary>
    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.None;

    /// <summary>The shown fraction, 0 to 1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts; its meaning depends on <see cref="FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;
}
