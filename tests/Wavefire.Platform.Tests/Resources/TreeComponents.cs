using System.Numerics;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Resources;

public readonly record struct Tint(float R, float G, float B, float A);

/// <summary>A component with one field of every kind a map file can set.</summary>
public sealed class Crate : Component
{
    public Vector3 Size = Vector3.One;

    public bool IsTrigger;

    public FireMode Mode;

    public Tint Colour;

    public Quaternion Spin = Quaternion.Identity;

    public List<float> Weights = [];

    public GunRecord? Gun;

    public List<GunRecord> Spares = [];

    public AudioClip? Clip;

    public Node? Prefab;

    public int Hp { get; set; } = 3;
}

/// <summary>Remembers what its field held when its activation hook ran.</summary>
public sealed class ActivationProbe : Behaviour
{
    public int Value;

    public int SeenAtActivate = -1;

    protected override void OnActivate() => SeenAtActivate = Value;
}
