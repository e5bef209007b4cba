using System.Collections;

namespace Wavefire.Game;

/// <summary>A debug overlay that prints the frame rate, measured every 0.1 s of game time.</summary>
public class ShowFPS : Behaviour
{
    /// <summary>The last measured frames per second.</summary>
    public float count;

    // One wait for every measure: a wait is only read, so it can be yielded again and again.
    private static readonly WaitSeconds Interval = Wait.Seconds(0.1f);

    [NonSerialized]
    private readonly ShownTexts<float> _texts = new(static fps => "FPS: " + fps.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // The overlay's depth is per pass, so the one chosen at start is applied before every label.
    private int _depth;

    /// <inheritdoc/>
    protected override void OnFirstTick() => StartRoutine(Measure());

    /// <inheritdoc/>
    protected override void OnOverlay()
    {
        World.Ui.Overlay.Depth = _depth;
        World.Ui.Overlay.Label(5, 40, 1000, 250, _texts.Of(MathF.Round(count, MidpointRounding.ToEven)));
    }

    private IEnumerator Measure()
    {
        _depth = 2;
        while (true)
        {
            float dt = Time.UnscaledDeltaTime;
            count = dt > 0 ? 1f / dt : 0f;
            yield return Interval;
        }
    }
}
