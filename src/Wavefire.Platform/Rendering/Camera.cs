using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Rendering;

/// <summary>A perspective camera looking along its node's forward axis.</summary>
/// <remarks>
/// Screen points are in pixels of <see cref="Screen"/> with the origin at the bottom left and y up.
/// The projection is left-handed (view space: +X right, +Y up, +Z into the screen) with OpenGL's
/// clip depth from −1 to 1, so the desktop renderer can load these matrices unchanged (transposed
/// into raylib's layout) and world-to-screen math here and on screen agree.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The near clip distance.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>The far clip distance.</summary>
    public float FarClip { get; set; } = 500f;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = new(0.16f, 0.18f, 0.22f);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => World.Screen.Width / (float)World.Screen.Height;

    /// <summary>World to view space: the inverse of the camera's rigid pose.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            Matrix4x4.Invert(pose, out Matrix4x4 view);
            return view;
        }
    }

    /// <summary>View to clip space (row vectors: v * M).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
            float n = NearClip;
            float far = FarClip;
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + n) / (far - n), 1,
                0, 0, -2f * far * n / (far - n), 0);
        }
    }

    /// <summary>The camera tagged "MainCamera" in <paramref name="world"/>, else the first active camera, else null.</summary>
    public static Camera? Main(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Rendering.MainCamera();
    }

    /// <summary>A world point in screen pixels (x, y from the bottom left) and its depth in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, ViewMatrix, ProjectionMatrix);

    /// <summary>As <see cref="WorldToScreenPoint(Vector3)"/>, with this frame's <see cref="ViewMatrix"/> and <see cref="ProjectionMatrix"/> worked out once by a caller projecting many points.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Vector4 clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), view), projection);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float x = ((clip.X / w) + 1f) * 0.5f * World.Screen.Width;
        float y = ((clip.Y / w) + 1f) * 0.5f * World.Screen.Height;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The ray from the camera through a screen point (pixels from the bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float ndcX = (screen.X / World.Screen.Width * 2f) - 1f;
        float ndcY = (screen.Y / World.Screen.Height * 2f) - 1f;
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        var viewDir = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        Vector3 dir = Vector3.Normalize(Vector3.Transform(viewDir, Node.Rotation));
        return new Ray(Node.Position, dir);
    }

    internal override void Attached() => World.Rendering.Add(this);

    internal override void Detached() => World.Rendering.Remove(this);
}
