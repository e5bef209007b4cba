namespace Wavefire.Platform.Rendering;

/// <summary>The low-poly meshes the renderer can draw; each fills the unit cube of its node.</summary>
public enum PrimitiveShape
{
    /// <summary>A 1 × 1 × 1 box.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>An upright cylinder of diameter 1 and height 1.</summary>
    Cylinder,

    /// <summary>An upright capsule of diameter 1 and height 2 (scaled like the engine's capsule collider).</summary>
    Capsule,

    /// <summary>An upright cone of diameter 1 and height 1, tip up.</summary>
    Cone,

    /// <summary>A flat 1 × 1 square in the XZ plane, facing up.</summary>
    Plane,
}
