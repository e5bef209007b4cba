using System.Globalization;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The enemy counter: how many of the running wave remain, as a number over the wave's size and a smoothly moving bar.</summary>
/// <remarks>
/// The main game's level manager mirrors the running wave's counts; the tutorial's waves run without it,
/// so there the counter reads the tutorial's running wave itself.
/// </remarks>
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

    [NonSerialized]
    private SpawnEnemies? _tutorialWave;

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
        float left;
        float all;
        if (LevelManager.Instance is { } levels)
        {
            left = levels.NumberofPreCE + levels.NumberofAliveCE;
            all = levels.NumberofAllCE;
        }
        else if (TutorialWave() is { } wave)
        {
            // A wave that has been stopped has nothing left to come.
            left = wave.Node.ActiveInHierarchy ? wave.NumberofPreEnemies + wave.NumberofAliveEnemies : 0f;
            all = wave.MaxNumberofEnemies;
        }
        else
        {
            return;
        }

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

    /// <summary>The tutorial wave running now, else the one that ran last; null before the tutorial's first fight.</summary>
    private SpawnEnemies? TutorialWave()
    {
        if (_tutorialWave is not { Node.ActiveInHierarchy: true } && TutorialLevelManager.Instance?.Node.GetComponentInChildren<SpawnEnemies>() is { } running)
        {
            _tutorialWave = running;
        }

        return _tutorialWave;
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
