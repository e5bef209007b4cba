using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>A behaviour that shows a value on the slider of its own scene object.</summary>
public class BaseSlider : MyBehaviour
{
    /// <summary>The slider shown, 0 to 1.</summary>
    public Slider? Slider;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadSlider();
    }

    /// <summary>Takes the slider on its own scene object when none was set in content.</summary>
    /// <remarks>The warning is written whenever the reference had to be looked up, found or not.</remarks>
    protected virtual void LoadSlider()
    {
        if (Slider != null)
        {
            return;
        }

        Slider = Node.GetComponent<Slider>();
        Log.Warning(Node.Name + " LoadSlider");
    }
}
