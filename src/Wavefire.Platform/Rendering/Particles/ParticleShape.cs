namespace Wavefire.Platform.Rendering;

/// <summary>Where an emitter spawns particles and which way they fly, around its node's pose.</summary>
public enum ParticleShape
{
    /// <summary>Inside a sphere of the emitter's radius, flying outward in every direction.</summary>
    Sphere,

    /// <summary>Like the sphere, but only the half above the node (its up axis).</summary>
    Hemisphere,

    /// <summary>Along the node's forward axis, spread within the cone angle.</summary>
    Cone,

    /// <summary>On a circle of the emitter's radius in the node's XZ plane, flying outward.</summary>
    Ring,
}
