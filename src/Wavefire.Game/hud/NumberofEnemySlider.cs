using System.Globalization;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The enemy counter: how many of the running wave remain, as a number over the wave's size and a smoothly moving bar.</summary>
public class NumberofEnemySlider : BaseSlider
{
    /// <summary>The count label, the first among the counter's active descendants.</summary>
    public Text? thisText;

    /// <summary>The smoothing's velocity.</summary>
    public float CurrentVelocity;

    [NonSerialized]
    private float _shownLeft = float.NaN;

    [NonSerialized]
    private float _shownAll = float.NaN;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadText();
    }

    /// <summary>Finds the count label when none was set in content.</summary>
    protected virtual void LoadText() => thisText ??= Node.GetComponentInChildren<Text>();

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (LevelManager.Instance is not { } levels)
        {
            return;
        }

        float left = levels.NumberofPreCE + levels.NumberofAliveCE;
        float all = levels.NumberofAllCE;
        if (thisText != null && (left != _shownLeft || all != _shownAll))
        {
            _shownLeft = left;
            _shownAll = all;
            thisText.Value = left.ToString("G7", CultureInfo.InvariantCulture) + "/" + all.ToString("G7", CultureInfo.InvariantCulture);
        }

        if (all != 0 && Slider != null)
        {
            float dt = Time.DeltaTime;
            Slider.Value = SmoothDamp(Slider.Value, left / all, ref CurrentVelocity, 50f * dt, dt);
        }
    }

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> as a critically damped spring, never past it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        float output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }
}
