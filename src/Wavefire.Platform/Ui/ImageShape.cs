namespace Wavefire.Platform.Ui;

/// <summary>The procedural shape an image draws in its rect.</summary>
public enum ImageShape
{
    /// <summary>The whole rect.</summary>
    Rectangle,

    /// <summary>The rect with rounded corners (see <see cref="Image.Roundness"/>).</summary>
    RoundedRectangle,

    /// <summary>The ellipse inscribed in the rect (a circle when square).</summary>
    Circle,

    /// <summary>A circle outline (see <see cref="Image.RingThickness"/>).</summary>
    Ring,
}
