namespace Wavefire.Desktop.Rendering;

/// <summary>The six planes of a camera's view volume, for telling what can be seen before drawing it.</summary>
/// <remarks>Planes face inwards; a point p is inside a plane (n, d) when dot(n, p) + d ≥ 0.</remarks>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;
    private readonly Vector4 _near;
    private readonly Vector4 _far;

    /// <summary>Builds the planes of a world-to-clip matrix (row vectors, clip depth −w to w).</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        Matrix4x4 m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = w + x;
        _right = w - x;
        _bottom = w + y;
        _top = w - y;
        _near = w + z;
        _far = w - z;
    }

    /// <summary>True when any part of the box of <paramref name="halfExtents"/> placed by <paramref name="localToWorld"/> may be inside.</summary>
    public bool Intersects(in Matrix4x4 localToWorld, Vector3 halfExtents)
    {
        var centre = new Vector3(localToWorld.M41, localToWorld.M42, localToWorld.M43);
        Vector3 ax = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13) * halfExtents.X;
        Vector3 ay = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23) * halfExtents.Y;
        Vector3 az = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33) * halfExtents.Z;
        return Inside(_left, centre, ax, ay, az)
            && Inside(_right, centre, ax, ay, az)
            && Inside(_bottom, centre, ax, ay, az)
            && Inside(_top, centre, ax, ay, az)
            && Inside(_near, centre, ax, ay, az)
            && Inside(_far, centre, ax, ay, az);
    }

    /// <summary>True when any part of the ball at <paramref name="centre"/> may be inside.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Distance(_left, centre) >= -radius * Length(_left)
        && Distance(_right, centre) >= -radius * Length(_right)
        && Distance(_bottom, centre) >= -radius * Length(_bottom)
        && Distance(_top, centre) >= -radius * Length(_top)
        && Distance(_near, centre) >= -radius * Length(_near)
        && Distance(_far, centre) >= -radius * Length(_far);

    private static bool Inside(Vector4 plane, Vector3 centre, Vector3 ax, Vector3 ay, Vector3 az)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = MathF.Abs(Vector3.Dot(n, ax)) + MathF.Abs(Vector3.Dot(n, ay)) + MathF.Abs(Vector3.Dot(n, az));
        return Vector3.Dot(n, centre) + plane.W >= -reach;
    }

    private static float Distance(Vector4 plane, Vector3 p) => (plane.X * p.X) + (plane.Y * p.Y) + (plane.Z * p.Z) + plane.W;

    private static float Length(Vector4 plane) => MathF.Sqrt((plane.X * plane.X) + (plane.Y * plane.Y) + (plane.Z * plane.Z));
}
