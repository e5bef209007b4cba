using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Kit;

/// <summary>Shows a slider's value as the fill amount of an image, such as a radial ring.</summary>
/// <remarks>The platform's slider only stretches a fill rect, which cannot cut a ring.</remarks>
public sealed class SliderFill : Behaviour
{
    /// <summary>The slider read.</summary>
    public Slider? Slider;

    /// <summary>The image whose fill shows the value.</summary>
    public Image? Image;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Slider != null && Image != null)
        {
            Image.FillAmount = Slider.NormalizedValue;
        }
    }
}
