using System.Runtime.InteropServices;

namespace Wavefire.Platform.Physics;

/// <summary>A collider's volume in world space: a capsule (segment and radius) or an oriented box.</summary>
/// <remarks>
/// A capsule's segment and radius share their bytes with a box's axes, as a shape is only ever read as
/// its own kind: 64 bytes, so a crowd's volumes take few cache lines in every pass of a step.
/// </remarks>
[StructLayout(LayoutKind.Explicit)]
internal struct WorldShape
{
    [FieldOffset(0)]
    public ShapeKind Kind;

    /// <summary>The box centre, or the midpoint of the capsule segment.</summary>
    [FieldOffset(4)]
    public Vector3 Center;

    /// <summary>A capsule's segment ends; for a box these bytes hold its axes.</summary>
    [FieldOffset(16)]
    public Vector3 P0;

    [FieldOffset(28)]
    public Vector3 P1;

    /// <summary>A capsule's radius; for a box these bytes hold part of its axes.</summary>
    [FieldOffset(40)]
    public float Radius;

    /// <summary>A box's axes; for a capsule these bytes hold its segment and radius.</summary>
    [FieldOffset(16)]
    public Vector3 AxisX;

    [FieldOffset(28)]
    public Vector3 AxisY;

    [FieldOffset(40)]
    public Vector3 AxisZ;

    /// <summary>Half sizes of a box along its axes.</summary>
    [FieldOffset(52)]
    public Vector3 Extents;

    /// <summary>The radius of the largest ball that fits inside; used to size sweeps and sub-steps.</summary>
    public readonly float InnerRadius => Kind == ShapeKind.Box
        ? MathF.Min(Extents.X, MathF.Min(Extents.Y, Extents.Z))
        : Radius;

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (p0 + p1) * 0.5f,
        P0 = p0,
        P1 = p1,
        Radius = radius,
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 extents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        Extents = Vector3.Abs(extents),
    };

    public void Translate(Vector3 delta)
    {
        Center += delta;
        if (Kind == ShapeKind.Capsule)
        {
            P0 += delta;
            P1 += delta;
        }
    }

    public readonly void GetAabb(out Vector3 min, out Vector3 max)
    {
        if (Kind == ShapeKind.Box)
        {
            Vector3 half = (Vector3.Abs(AxisX) * Extents.X) + (Vector3.Abs(AxisY) * Extents.Y) + (Vector3.Abs(AxisZ) * Extents.Z);
            min = Center - half;
            max = Center + half;
            return;
        }

        var r = new Vector3(Radius);
        min = Vector3.Min(P0, P1) - r;
        max = Vector3.Max(P0, P1) + r;
    }

    /// <summary>A box point from its local coordinates along the axes.</summary>
    public readonly Vector3 FromLocal(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>A world point in the box's local coordinates.</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        Vector3 d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A world direction in the box's local coordinates.</summary>
    public readonly Vector3 DirectionToLocal(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    public readonly Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
