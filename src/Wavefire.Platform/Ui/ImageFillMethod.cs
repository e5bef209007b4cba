namespace Wavefire.Platform.Ui;

/// <summary>How an image shows only part of itself by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>Cut across x from <see cref="Image.FillOrigin"/> 0 = left or 1 = right.</summary>
    Horizontal,

    /// <summary>Cut across y from <see cref="Image.FillOrigin"/> 0 = bottom or 1 = top.</summary>
    Vertical,

    /// <summary>A pie sweep from <see cref="Image.FillOrigin"/> 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
    Radial360,
}
