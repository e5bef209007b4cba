/*
 * Checks that a slider maps a pointer's X to its value, and that the value, the change event and
 * the fill agree. The first test presses, drags and releases over separate frames; the second sets
 * the value in code and then clicks on a slider that is not interactable.
 */
using System.Numerics;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class SliderTests
{
    // The slider spans x 660..1260 on a 1920 × 1080 screen.
    [Theory]
    [InlineData(0f, 1f, false, 810f, 1110f, 0.25f, 0.75f)]
    [InlineData(0f, 10f, true, 858f, 2000f, 3f, 10f)]
    [InlineData(-5f, 5f, false, 960f, 100f, 0f, -5f)]
    [InlineData(0f, 30f, true, 1250f, 700f, 30f, 2f)]
    public void PressingAndDraggingSetTheValueFromThePointersX(
        float min, float max, bool whole, float downX, float dragX, float afterDown, float afterDrag)
    {
        var ui = new UiFixture();
        RectTransform rect = ui.Centred(ui.Canvas.Node, "Volume", Vector2.Zero, new Vector2(600, 40));
        rect.Node.AddComponent<Image>();
        RectTransform fill = rect.Node.AddChild("Fill").AddComponent<RectTransform>();
        fill.StretchToParent();
        Slider slider = rect.Node.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.FillRect = fill;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        ui.Step(u => u.PointerDown(0, new Vector2(downX, 540)));
        // The value is the fraction along the 600 pixels, spread over the range: 810 gives 150 /
        // 600 = 0.25. With whole numbers 858 gives 3.3 and rounds to 3, and 1250 gives 29.5 and
        // rounds to 30.
        Assert.Equal(afterDown, slider.Value, 1e-4f);

        // The drag keeps going when the pointer leaves the slider, and ends with the release.
        ui.Step(u => u.PointerMove(0, new Vector2(dragX, 900)));
        ui.Step(u => u.PointerUp(0, new Vector2(dragX, 900)));
        // Goes back to the press point after the release: a drag still alive would return the
        // value to afterDown.
        ui.Step(u => u.PointerMove(0, new Vector2(downX, 540)));

        Assert.Equal(afterDrag, slider.Value, 1e-4f);
        Assert.Equal(afterDrag, heard[^1], 1e-4f);
        // The fill is sized through its right anchor, which carries the normalized value, so its
        // right edge lands under the pointer unless the value was clamped or rounded.
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 1e-4f);
        Span<Vector3> c = stackalloc Vector3[4];
        fill.GetWorldCorners(c);
        Assert.Equal(660f + (600f * slider.NormalizedValue), c[2].X, 1e-2f);
    }

    [Fact]
    public void AValueSetInCodeIsClampedAndANonInteractableSliderIgnoresThePointer()
    {
        var ui = new UiFixture();
        RectTransform rect = ui.Centred(ui.Canvas.Node, "Loading", Vector2.Zero, new Vector2(600, 40));
        rect.Node.AddComponent<Image>();
        Slider slider = rect.Node.AddComponent<Slider>();
        int calls = 0;
        slider.OnValueChanged.AddListener(_ => calls++);

        slider.Value = 7f;
        Assert.Equal(1f, slider.Value);
        // The value was already clamped to the default maximum of 1, so setting 1 again is no
        // change and must not raise the event.
        slider.Value = 1f;
        Assert.Equal(1, calls);

        slider.Interactable = false;
        // This point lies on the slider, at about 0.07 of its length, so an interactable one would
        // change.
        ui.Click(new Vector2(700, 540));
        Assert.Equal(1f, slider.Value);
    }
}
