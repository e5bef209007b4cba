using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Showcase;

/// <summary>A target that takes a pretend hit now and then: its bar drops and it flashes white.</summary>
public sealed class TrainingDummy : Behaviour
{
    private float _untilHit = 1f;

    /// <summary>The dummy's mesh, flashed on a hit.</summary>
    public MeshRenderer? Body { get; set; }

    /// <summary>The bar's fill image.</summary>
    public Image? Bar { get; set; }

    /// <summary>Seconds between hits.</summary>
    public float Interval { get; set; } = 1.3f;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        float dt = World.Time.DeltaTime;
        if (Body != null)
        {
            Body.Flash = MathF.Max(0f, Body.Flash - (dt * 5f));
        }

        _untilHit -= dt;
        if (_untilHit > 0f || Bar == null)
        {
            return;
        }

        _untilHit = Interval;
        Bar.FillAmount = Bar.FillAmount <= 0.2f ? 1f : Bar.FillAmount - 0.17f;
        if (Body != null)
        {
            Body.Flash = 1f;
        }
    }
}
