namespace Wavefire.Platform.Rendering;

/// <summary>A half-line from an origin along a unit direction.</summary>
/// <param name="Origin">Where the ray starts.</param>
/// <param name="Direction">The unit direction.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at <paramref name="distance"/> along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>Where the ray meets the horizontal plane y = <paramref name="height"/> in front of its origin.</summary>
    public bool IntersectHorizontalPlane(float height, out Vector3 point)
    {
        point = default;
        if (MathF.Abs(Direction.Y) < 1e-6f)
        {
            return false;
        }

        float t = (height - Origin.Y) / Direction.Y;
        if (t < 0)
        {
            return false;
        }

        point = GetPoint(t);
        return true;
    }
}
