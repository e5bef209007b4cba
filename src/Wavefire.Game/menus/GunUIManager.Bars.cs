using Wavefire.Platform.Ui;

namespace Wavefire.Game;

public partial class GunUIManager
{
    /// <summary>The statistic bars: 0 damage, 1 range, 2 rate of fire, 3 magazine, 4 reload speed.</summary>
    public List<Slider> ListStatusSlider = [];

    /// <summary>Smoothing velocity of the damage bar.</summary>
    public float CurrentVelocity0;

    /// <summary>Smoothing velocity of the range bar.</summary>
    public float CurrentVelocity1;

    /// <summary>Smoothing velocity of the rate-of-fire bar.</summary>
    public float CurrentVelocity2;

    /// <summary>Smoothing velocity of the magazine bar.</summary>
    public float CurrentVelocity3;

    /// <summary>Smoothing velocity of the reload bar.</summary>
    public float CurrentVelocity4;

    /// <summary>The statistics row of the page in view at the gun's current upgrade level, or null.</summary>
    /// <remarks>A gun's data asset is named like its gun node, so the node's name is the upgrade name.</remarks>
    public ClassData.GunData? PageStatistics()
    {
        GunCtrl? guns = GunCtrl.Instance;
        DataManager? store = DataManager.Instance;
        if (guns == null || store == null || Index < 0 || Index >= guns.ListGunSO.Count || Index >= guns.ListGuns.Count)
        {
            return null;
        }

        if (guns.ListGunSO[Index] is not { GunUpgrade.Count: > 0 } asset)
        {
            return null;
        }

        int level = store.GetUpgradenumberfromUGAD(guns.ListGuns[Index].Name);
        return asset.GunUpgrade[Math.Clamp(level, 0, asset.GunUpgrade.Count - 1)];
    }

    /// <summary>Eases each bar one step toward the statistics of the page in view.</summary>
    public void SliderStatus()
    {
        if (PageStatistics() is not { } row)
        {
            return;
        }

        float dt = Time.DeltaTime;
        EaseBar(0, row.Dame / 150f, ref CurrentVelocity0, dt);
        EaseBar(1, row.Range / 100f, ref CurrentVelocity1, dt);
        EaseBar(2, row.Firerate > 0f ? 0.1f / row.Firerate : 0f, ref CurrentVelocity2, dt);
        EaseBar(3, row.MaxAmmo / 100f, ref CurrentVelocity3, dt);
        EaseBar(4, row.Reloadtime > 0f ? 0.5f / row.Reloadtime : 0f, ref CurrentVelocity4, dt);
    }

    /// <summary>One step of a critically damped spring from <paramref name="current"/> toward <paramref name="target"/>, never past it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }

        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * dt;
        float decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        float output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            velocity = 0f;
            return target;
        }

        return output;
    }

    private void EaseBar(int bar, float target, ref float velocity, float dt)
    {
        if (bar < ListStatusSlider.Count && ListStatusSlider[bar] is { IsAlive: true } slider)
        {
            slider.Value = SmoothDamp(slider.Value, target, ref velocity, dt, dt);
        }
    }
}
