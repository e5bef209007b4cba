using Wavefire.Platform.Rendering;

namespace Wavefire.Platform.Animation;

/// <summary>The main camera's view as six inward planes, to tell which models it may see this frame.</summary>
/// <remarks>Planes come from the view-projection matrix (row vectors), normalised so a margin is in world units.</remarks>
internal struct ViewVolume
{
    private Vector4 _left;
    private Vector4 _right;
    private Vector4 _bottom;
    private Vector4 _top;
    private Vector4 _near;
    private Vector4 _far;

    /// <summary>False when there is no camera: every model counts as seen.</summary>
    public bool Culls { get; private set; }

    /// <summary>Takes the current view of <paramref name="camera"/>, or none.</summary>
    public void Update(Camera? camera)
    {
        Culls = camera != null;
        if (camera == null)
        {
            return;
        }

        Matrix4x4 m = camera.ViewMatrix * camera.ProjectionMatrix;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Plane(c4 + c1);
        _right = Plane(c4 - c1);
        _bottom = Plane(c4 + c2);
        _top = Plane(c4 - c2);
        _near = Plane(c4 + c3);
        _far = Plane(c4 - c3);
    }

    /// <summary>True when a sphere at <paramref name="centre"/> of <paramref name="radius"/> may be in view.</summary>
    public readonly bool MaySee(Vector3 centre, float radius)
    {
        if (!Culls)
        {
            return true;
        }

        var p = new Vector4(centre, 1f);
        return Vector4.Dot(_left, p) >= -radius && Vector4.Dot(_right, p) >= -radius
            && Vector4.Dot(_bottom, p) >= -radius && Vector4.Dot(_top, p) >= -radius
            && Vector4.Dot(_near, p) >= -radius && Vector4.Dot(_far, p) >= -radius;
    }

    /// <summary>How far inside the view <paramref name="point"/> lies: its least distance to the six planes, negative outside; infinite without a camera.</summary>
    /// <remarks>A sphere there of radius r may be in view exactly when this is at least -r.</remarks>
    public readonly float Inside(Vector3 point)
    {
        if (!Culls)
        {
            return float.PositiveInfinity;
        }

        var p = new Vector4(point, 1f);
        return MathF.Min(
            MathF.Min(MathF.Min(Vector4.Dot(_left, p), Vector4.Dot(_right, p)), MathF.Min(Vector4.Dot(_bottom, p), Vector4.Dot(_top, p))),
            MathF.Min(Vector4.Dot(_near, p), Vector4.Dot(_far, p)));
    }

    private static Vector4 Plane(Vector4 p)
    {
        float length = new Vector3(p.X, p.Y, p.Z).Length();
        return length > 1e-9f ? p / length : p;
    }
}
