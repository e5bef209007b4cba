using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Animation.Enemies;

/// <summary>Plays a short flare on its node each time it is switched on: the node grows from one scale to another with an easing-out and its looks fade away.</summary>
/// <remarks>
/// Attack looks are pooled, so the flare restarts on every activation. The fade writes the colours of
/// materials the flare copies for itself on creation, because materials are shared by every copy of a template.
/// </remarks>
public sealed class FlareMotion : Behaviour
{
    /// <summary>Seconds the flare lasts (one beat when looping).</summary>
    public float Duration = 0.4f;

    /// <summary>The node's scale as the flare starts.</summary>
    public Vector3 FromScale = Vector3.One;

    /// <summary>The node's scale as the flare ends.</summary>
    public Vector3 ToScale = Vector3.One;

    /// <summary>Whether the looks fade out over the flare.</summary>
    public bool Fade = true;

    /// <summary>Whether the flare repeats, going back and forth, for looks that last as long as their cause.</summary>
    public bool Loop;

    [NonSerialized]
    private readonly List<(Material Material, Color Color, Color Emission)> _tints = [];

    [NonSerialized]
    private float _age;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        _tints.Clear();
        foreach (Renderer ren in Node.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            Material own = ren.Material.Copy();
            ren.Material = own;
            _tints.Add((own, own.Color, own.Emission));
        }
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        _age = 0f;
        Apply(0f);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        _age += World.Time.DeltaTime;
        float f = Duration > 0f ? _age / Duration : 1f;
        Apply(Loop ? 1f - MathF.Abs((f % 2f) - 1f) : Math.Min(f, 1f));
    }

    private void Apply(float f)
    {
        float eased = 1f - ((1f - f) * (1f - f));
        Node.LocalScale = Vector3.Lerp(FromScale, ToScale, eased);
        if (!Fade)
        {
            return;
        }

        float left = 1f - (f * f * f);
        foreach ((Material material, Color color, Color emission) in _tints)
        {
            material.Color = color.WithAlpha(color.A * left);
            material.Emission = new Color(emission.R * left, emission.G * left, emission.B * left, 0f);
        }
    }
}
