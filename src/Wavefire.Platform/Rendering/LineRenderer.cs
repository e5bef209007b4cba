using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>A polyline of world points with a width and a material (aim lines, lasers).</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = new Vector3[4];

    private int _count;

    /// <summary>The number of points; 0 hides the line. Points kept beyond the count keep their values.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            if (_count > _points.Length)
            {
                Array.Resize(ref _points, Math.Max(_count, _points.Length * 2));
            }
        }
    }

    /// <summary>The line's width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>How the line looks.</summary>
    public Material Material { get; set; } = new("Line", Color.White);

    /// <summary>Sets point <paramref name="index"/> (world space).</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)_count)
        {
            _points[index] = position;
        }
    }

    /// <summary>Point <paramref name="index"/> (world space).</summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points[index] : default;

    internal override void Attached()
    {
        World.Rendering.Add(this);
    }

    internal override void Detached() => World.Rendering.Remove(this);
}
